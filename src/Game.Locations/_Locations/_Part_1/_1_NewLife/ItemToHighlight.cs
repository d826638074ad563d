using _LocationsCore;
using Engine;
using Engine.Rendering;

namespace LocationsData_Locations_Part_1_1_NewLife_;

/// <summary>
/// A glow the tutorial lights on an item, either where the item is drawn or lifted with it over
/// the tutorial's dark veil.
/// </summary>
public sealed class ItemToHighlight : Behaviour
{
    static readonly int TOP_LAYER = LocationsUtils.OVERLAY_LAYER_ID;
    const int TOP_ORDER = 10;

    public SpriteRenderer? _mainSR;
    public SpriteRenderer? _highlightSR;

    string _mainOriginSortingLayer = SortingLayers.Default;
    int _mainOriginSortingOrder;
    string _highlightOriginSortingLayer = SortingLayers.Default;
    int _highlightOriginSortingOrder;
    bool isRemembered;

    protected override void Start() => Remember();

    public void HighlightAtOrigin()
    {
        Remember();
        _highlightSR?.SceneObject.SetActive(true);
    }

    public void HighlightOverDark()
    {
        Remember();
        var top = SortingLayers.NameOf(TOP_LAYER);
        if (_mainSR is not null) Place(_mainSR, top, TOP_ORDER);
        if (_highlightSR is not null)
        {
            Place(_highlightSR, top, TOP_ORDER - 1);
            _highlightSR.SceneObject.SetActive(true);
        }
    }

    /// <summary>A found findable keeps its sprite on top: it is flying to the item bar.</summary>
    public void RemoveHighlight()
    {
        Remember();
        if (_highlightSR is not null)
        {
            _highlightSR.SceneObject.SetActive(false);
            Place(_highlightSR, _highlightOriginSortingLayer, _highlightOriginSortingOrder);
        }
        if (_mainSR is null || GetComponent<Findable>() is { IsFound: true }) return;
        Place(_mainSR, _mainOriginSortingLayer, _mainOriginSortingOrder);
    }

    // The tutorial may light a glow before this object's first frame, so whichever comes first remembers.
    void Remember()
    {
        if (isRemembered) return;
        isRemembered = true;
        if (_mainSR is not null) (_mainOriginSortingLayer, _mainOriginSortingOrder) = (_mainSR.SortingLayerName, _mainSR.SortingOrder);
        if (_highlightSR is not null) (_highlightOriginSortingLayer, _highlightOriginSortingOrder) = (_highlightSR.SortingLayerName, _highlightSR.SortingOrder);
    }

    static void Place(SpriteRenderer sr, string layer, int order)
    {
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
    }
}
