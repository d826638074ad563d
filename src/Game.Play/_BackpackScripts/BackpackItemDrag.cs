using _Items;
using _LocationsCore;
using Engine;
using Engine.Events;
using Engine.Rendering;

namespace _BackpackScripts;

/// <summary>
/// An object waiting on the backpack's belt: dragged onto its target, or, as one half of a pair,
/// onto its partner to merge into <see cref="finalStateSprite"/>. On the belt it shows only inside
/// the belt's mask; held, it shows everywhere.
/// </summary>
public sealed class BackpackItemDrag : ItemDefDrag
{
    public Backpack backpack = null!;
    /// <summary>The findable whose collection puts this item on the belt.</summary>
    public Findable? itemForBackpack;
    public bool isMergeable;
    public int pairingId;
    public Sprite? finalStateSprite;
    public Transform? finalTarget;

    public Action<BackpackItemDrag, BackpackItemDrag>? OnItemsMerged;
    public readonly SceneEvent OnMergedEvent = new();
    public readonly List<SpriteRenderer> childrenSR = [];

    public int PairingID => pairingId;

    public bool IsMergeable => isMergeable;

    public Sprite? FinalMergeState => finalStateSprite;

    public Transform? FinalTarget => finalTarget;

    public override void TouchDown()
    {
        base.TouchDown();
        ClipToBelt(false);
    }

    public override void TouchDown(System.Numerics.Vector3 position)
    {
        base.TouchDown(position);
        ClipToBelt(false);
    }

    /// <summary>Re-run on every re-initialisation: the callbacks are connected once all the same.</summary>
    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        OnMovedBackAfterOutsidePlaced = OnMovedBackAfterTouchUp;
        if (itemForBackpack is not null)
        {
            itemForBackpack.OnItemFound -= OnItemFound;
            itemForBackpack.OnItemFound += OnItemFound;
        }
        childrenSR.Clear();
        foreach (var renderer in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (renderer.SceneObject != SceneObject) childrenSR.Add(renderer);
    }

    public override void TouchUpInsideDestArea(Transform targetTr)
    {
        if (isMergeable && targetTr.GetComponent<BackpackItemDrag>() is { IsMergeable: true } other)
        {
            OnItemsMerged?.Invoke(this, other);
            OnMergedEvent.Invoke();
            return;
        }
        base.TouchUpInsideDestArea(targetTr);
    }

    /// <summary>A partner put away (merged, or not on the belt yet) takes nothing.</summary>
    public override bool CanPlaceInDestArea(out Transform? targetTr)
    {
        var canPlace = base.CanPlaceInDestArea(out targetTr);
        if (targetTr?.GetComponent<BackpackItemDrag>() is { } partner) return partner.SceneObject.ActiveInHierarchy && canPlace;
        return canPlace;
    }

    public void SetMergeable(bool mergeable) => isMergeable = mergeable;

    public void ActivateItem(ItemForBackpack item)
    {
        SceneObject.SetActive(true);
        backpack.HideInstantly(true);
        if (srs is not null && item.GetComponent<SpriteRenderer>() is { } collected) srs.Sprite = collected.Sprite;
        ReinitAtOriginPos(true);
    }

    public void OnItemFound(Findable findable, bool firstTime)
    {
        SceneObject.SetActive(true);
        backpack.HideInstantly(true);
    }

    public void OnMovedBackAfterTouchUp() => ClipToBelt(true);

    void ClipToBelt(bool clip)
    {
        var mask = clip ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
        if (srs is not null) srs.MaskInteraction = mask;
        foreach (var child in childrenSR) child.MaskInteraction = mask;
    }
}
