/*
 * Tracks a tile through two flags: Clicked flips with each finished tap, and Collected is set once
 * the tile starts to leave. Initialize stores the sorting of the tile and its glow so that
 * ShowSelection can raise and restore them. ActionFinished updates the selection before its base
 * call notifies MahjongItemPairsController, which answers with ResetClick or Collect. Collect
 * changes the flags at once and leaves the shrinking and the final event to a tween.
 */
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine.Audio;
using Engine.Events;
using Engine.Rendering;
using Engine.Tweening;

namespace _Items;

/// <summary>
/// One tile of a pair-matching puzzle: a tap selects it (it glows and comes forward) or lets it go;
/// a collected tile shrinks away and leaves the scene.
/// </summary>
public class MahjongItem : ItemDefClick
{
    const float DisappearDuration = 0.5f;

    public readonly SceneEvent OnItemCollectedEvent = new();
    public readonly SceneEvent OnItemCollectionStartEvent = new();
    public SpriteRenderer? _itemGlow;
    /// <summary>
    /// Within this class only Collect reads it, to decide whether a leaving tile is shown as
    /// selected; taps raise the tile either way.
    /// </summary>
    public bool _changeLayerWhenSelected;
    public string _destLayerName = VERY_TOP_LAYER_NAME;
    public int _destSortingOrder = 30;
    public AudioClip? _mahjongDisappearSound;

    /// <summary>False for a tile whose group may not be removed.</summary>
    public bool CanCollect = true;

    public Action? OnItemCollected;
    public Action? OnItemCollectionStart;

    /// <summary>
    /// Filled by Initialize and written back on deselection, so Initialize must come before
    /// ShowSelection(false).
    /// </summary>
    string _initialSortingLayerName = "";
    string _initialGlowSortingLayerName = "";
    int _initialSortingOrder;
    int _initialGlowSortingOrder;

    public bool Clicked { get; private set; }

    public bool Collected { get; private set; }

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        if (sr is not null)
        {
            _initialSortingLayerName = sr.SortingLayerName;
            _initialSortingOrder = sr.SortingOrder;
        }
        if (_itemGlow is not null)
        {
            _initialGlowSortingLayerName = _itemGlow.SortingLayerName;
            _initialGlowSortingOrder = _itemGlow.SortingOrder;
            _itemGlow.SceneObject.SetActive(false);
        }
        // Assigned rather than added, so a handler put on either action before Initialize is
        // replaced. Subscribers to the two scene events are kept.
        OnItemCollected = OnItemCollectedEvent.Invoke;
        OnItemCollectionStart = OnItemCollectionStartEvent.Invoke;
    }

    public override void ActionFinished()
    {
        // Flipped before the base call, because the controller reads Clicked in the callback. A
        // first tap gives true and a second tap gives false.
        Clicked = !Clicked;
        ShowSelection(Clicked);
        base.ActionFinished();
    }

    public void ResetClick()
    {
        // Raises no callback, so the controller can call this while handling a tap without being
        // entered again.
        Clicked = false;
        Collected = false;
        ShowSelection(false);
    }

    /// <summary>Takes the tile out of play at once and, after <paramref name="startDelay"/>, shrinks it away.</summary>
    public void Collect(float startDelay)
    {
        // ActionFinished sets the collider from this flag, so a later call cannot switch the tile
        // back on.
        disableInteractionAtFinish = true;
        EnableInteraction(false);
        // Set even for a tile that was never tapped, because the controller's completion check
        // looks at Clicked.
        Clicked = true;
        Collected = true;
        if (_changeLayerWhenSelected) ShowSelection(true);
        OnItemCollectionStart?.Invoke();
        // With the controller's delay of 0.2 the tile is hidden at 0.2 + 0.5 = 0.7. Until then it
        // is still in the scene, though already marked Collected.
        Transform.TweenScale(0f, DisappearDuration).SetDelay(startDelay).SetEase(Ease.InElastic).OnComplete(() =>
        {
            SoundManager.PlaySound(_mahjongDisappearSound, 1f);
            SceneObject.SetActive(false);
            OnItemCollected?.Invoke();
        });
    }

    public void IsCollectable(bool canCollect) => CanCollect = canCollect;

    /// <summary>Fills the tile's own sounds from the puzzle's where the tile has none.</summary>
    public void SetSounds(AudioClip? mahjongSelectSound, AudioClip? mahjongDisappearSound)
    {
        clickSound ??= mahjongSelectSound;
        _mahjongDisappearSound ??= mahjongDisappearSound;
    }

    void ShowSelection(bool selected)
    {
        _itemGlow?.SceneObject.SetActive(selected);
        if (selected)
        {
            if (sr is not null) BringToCustomLayer(sr, _destLayerName, _destSortingOrder);
            // One step below the tile, so by default the glow is at 29, behind the tile at 30.
            if (_itemGlow is not null) BringToCustomLayer(_itemGlow, _destLayerName, _destSortingOrder - 1);
        }
        else
        {
            if (sr is not null) BringToDefLayer(sr, _initialSortingLayerName, _initialSortingOrder);
            if (_itemGlow is not null) BringToDefLayer(_itemGlow, _initialGlowSortingLayerName, _initialGlowSortingOrder);
        }
    }
}
