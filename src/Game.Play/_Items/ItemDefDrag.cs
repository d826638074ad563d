/*
 * Takes an item along a set path: Initialize records its look, sorting and placing radius,
 * TouchDown lifts it, Dragged moves it, and TouchUp asks CanPlaceInDestArea where it goes. A hit
 * leads through TouchUpInsideDestArea to ActionFinished; a miss or a decoy leads through
 * TouchUpOutsideDestPlace to MoveBackToOriginalPosition. IsPlaced guards the touch methods, so a
 * placed item ignores the finger. The recorded sorting is what a raised item returns to, so it has
 * to be taken while the item is at rest.
 */
using System.Numerics;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using _utils._DebugTools;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Rendering;
using Engine.Tweening;

namespace _Items;

/// <summary>
/// An item picked up with a touch, carried above the finger and dropped: inside the placing circle
/// of its target it snaps there and finishes; anywhere else, or when refused, it glides back home.
/// </summary>
public class ItemDefDrag : ItemInter
{
    public readonly SceneEvent OnDecoyPlacedInArea = new();
    public readonly SceneEvent OnTouchUpOutsideArea = new();

    public bool isDecoy;
    public bool changeDestParent;
    public Transform? targetTransform;
    public Sprite? destSprite;
    public Vector3 dragRotation;
    public Vector3 destRotation;
    /// <summary>
    /// Moves only the snap point; whether a drop counts is still measured from targetTransform.
    /// </summary>
    public Transform? overrideDestPos;
    public float destScaleFactor = 1f;
    public float dragScaleFactor = 1.2f;
    public float dragUpShift = 0.7f;
    public float placingAreaRadius = 0.5f;
    public bool hideAfterInteraction = true;
    public float moveBackDuration = 0.35f;
    public bool startDestTransformOn = true;
    public bool endDestTransformOn = true;
    public bool setDestLayer;
    public string destLayerName = "";
    public int destSortingOrder;
    public bool highlightPlacingArea = true;
    public bool isOverrideSounds;
    public AudioClip? pickUpSound;
    public AudioClip? dropSound;
    public bool isPickSoundOn = true;
    public bool isDropSoundOn = true;

    public string DefLayerName = "";
    public int DefSortOrder;
    public MaskInteraction initialSpriteMaskInteraction;

    /// <summary>An extra test content code sets; the item is placed only while it holds.</summary>
    public Func<bool>? AdditionalConditionForPlacing;
    public Action? OnMovedBackAfterOutsidePlaced;

    public SpriteRenderer? srs;
    public Sprite? spriteOrigin;

    readonly List<ObjectAndLayerPair> _itemChildrenAndLayerPairs = [];
    ObjectAndLayerPair? _itemAndLayerPair;
    bool isPlacingAreaInitialized;
    float originPlacingArea;
    LineRenderer? debugLineCirc;
    Action? onMoveBackEnded;
    Action? movedBackThen;

    public virtual bool IsDecoy => isDecoy;

    public virtual bool IsPlacingAreaVisualized => highlightPlacingArea;

    public Transform? TargetTransform => targetTransform;

    /// <summary>
    /// Runs again through ReinitAtOriginPos. Each run takes the renderer's present sorting, sprite
    /// and mask mode as the defaults. InitPlacingArea must precede the rescale, which would
    /// otherwise start from a radius of 0, and RecordLayerPairs needs srs to be set.
    /// </summary>
    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        InitPlacingArea();
        srs = GetComponent<SpriteRenderer>();
        if (srs is not null)
        {
            DefLayerName = srs.SortingLayerName;
            DefSortOrder = srs.SortingOrder;
            spriteOrigin = srs.Sprite;
            initialSpriteMaskInteraction = srs.MaskInteraction;
        }
        destSprite ??= spriteOrigin;
        targetTransform?.SceneObject.SetActive(startDestTransformOn);
        RescalePlacingAreaRadius();
        RecordLayerPairs();
    }

    /// <summary>Keeps the authored radius the first time, so later rescales start from it.</summary>
    public void InitPlacingArea()
    {
        if (isPlacingAreaInitialized) return;
        isPlacingAreaInitialized = true;
        originPlacingArea = placingAreaRadius;
    }

    public virtual void RescalePlacingAreaRadius() =>
        placingAreaRadius = PlacingArea.Rescaled(Transform, originPlacingArea, placingAreaRadius);

    void RecordLayerPairs()
    {
        _itemChildrenAndLayerPairs.Clear();
        _itemAndLayerPair = srs is null ? null : new ObjectAndLayerPair(srs);
        // Inactive children are recorded as well, so one switched on while the item is carried is
        // already in the raised layer. The item's own renderer is left out because the base call
        // moves it.
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (renderer.SceneObject != SceneObject) _itemChildrenAndLayerPairs.Add(new ObjectAndLayerPair(renderer));
    }

    public override void TouchDown()
    {
        if (IsPlaced) return;
        if (DebugDataContainer.IsDebugEnabled && DebugDataContainer.ShowPlacingArea) ShowArea(true);
        base.TouchDown();
        // A glide home may still be running and would pull the item away from the finger.
        Transform.KillTweens();
        // Scaled from originScale, not from the present scale, so repeated pickups do not make the
        // item grow.
        Transform.LocalScale = new Vector3(dragScaleFactor * originScale.X, dragScaleFactor * originScale.Y, Transform.LocalScale.Z);
        if (cameraProvider is not null)
        {
            var pointer = cameraProvider.MainCamera.ScreenToWorldPoint(Input.PointerPosition);
            ShiftUnderMousePos(new Vector3(pointer, 0f));
        }
        Transform.LocalEulerAngles = dragRotation;
        if (srs is not null)
        {
            // A mask at the resting place could otherwise clip the item while it is carried;
            // MovedBack restores the setting.
            srs.MaskInteraction = MaskInteraction.None;
            BringToFront(srs);
        }
        PlayItemPickedSound();
    }

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (!IsPlaced) ShiftUnderMousePos(mouseWorldPos);
    }

    /// <summary>
    /// The lift also counts in the placing test, which reads the item's position: with the finger
    /// at y = 2 and a shift of 0.7 the item is at 2.7, and that point must be in the circle.
    /// </summary>
    public virtual void ShiftUnderMousePos(Vector3 mousePos) =>
        Transform.Position = new Vector3(mousePos.X, mousePos.Y + dragUpShift, Transform.Position.Z);

    public override void TouchUp(bool isDragged)
    {
        if (IsPlaced) return;
        ShowArea(false);
        base.TouchUp(isDragged);
        // Back to the original scale before placing, because TouchUpInsideDestArea multiplies what
        // it finds: origin 1, drag 1.2 and destination 0.5 must give 0.5, not 0.6.
        Transform.LocalScale = new Vector3(originScale.X, originScale.Y, Transform.LocalScale.Z);
        if (CanPlaceInDestArea(out var target))
        {
            if (!IsDecoy) TouchUpInsideDestArea(target!);
            else PlacedAsDecoy();
        }
        else
        {
            TouchUpOutsideDestPlace();
        }
    }

    /// <summary>
    /// An override that returns true must also give a target, since TouchUp passes it on without a
    /// null check. The extra condition is asked on every drop that gets here, even one outside the
    /// circle.
    /// </summary>
    public virtual bool CanPlaceInDestArea(out Transform? targetTr)
    {
        var condition = AdditionalConditionForPlacing?.Invoke() ?? true;
        var inside = IsInsidePlaceableArea(targetTransform, placingAreaRadius);
        targetTr = targetTransform;
        return condition && inside;
    }

    public virtual bool IsInsidePlaceableArea(Transform? destTransform, float r) =>
        destTransform is not null && PlacingArea.Contains(destTransform.Position, Transform.Position, r);

    public virtual void TouchUpInsideDestArea(Transform targetTr)
    {
        var at = (overrideDestPos ?? targetTr).Position;
        Transform.Position = Transform.Position with { X = at.X, Y = at.Y };
        Transform.LocalScale *= new Vector3(destScaleFactor, destScaleFactor, 1f);
        if (srs is not null) srs.Sprite = destSprite;
        if (changeDestParent) Transform.SetParent(targetTr);
        ActionFinished();
        // Set after SetParent, so with changeDestParent the angles are relative to the target.
        Transform.LocalEulerAngles = destRotation;
        if (setDestLayer && srs is not null) BringToCustomLayer(srs, destLayerName, destSortingOrder);
    }

    public override void ActionFinished()
    {
        base.ActionFinished();
        if (hideAfterInteraction) SceneObject.SetActive(false);
        // Set after the base call so that this value stands. An item that stays interactive after
        // finishing does not count as placed and can be picked up again.
        IsPlaced = disableInteractionAtFinish;
        targetTransform?.SceneObject.SetActive(endDestTransformOn);
        PlayItemDropSound();
    }

    /// <summary>
    /// A decoy raises two events, this one and then OnTouchUpOutsideArea, as it goes home like a
    /// miss.
    /// </summary>
    public virtual void PlacedAsDecoy()
    {
        OnDecoyPlacedInArea.Invoke();
        TouchUpOutsideDestPlace();
    }

    public virtual void TouchUpOutsideDestPlace()
    {
        MoveBackToOriginalPosition(OnMovedBackAfterOutsidePlaced);
        // The glide is only being started at this point; for the arrival use
        // OnMovedBackAfterOutsidePlaced.
        OnTouchUpOutsideArea.Invoke();
    }

    public virtual void MoveBackToOriginalPosition(Action? OnMovedBack)
    {
        if (srs is not null) srs.Sprite = spriteOrigin;
        movedBackThen = OnMovedBack;
        onMoveBackEnded ??= MovedBack;
        Transform.TweenLocalMove(originLocPos, moveBackDuration).SetEase(Ease.OutSine).OnComplete(onMoveBackEnded);
        Tween.To(Transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, originLocRotationEuler, moveBackDuration);
    }

    /// <summary>
    /// Sorting and mask mode wait for the arrival, so the item stays on top during the glide.
    /// </summary>
    void MovedBack()
    {
        if (srs is not null)
        {
            BringToDefLayer(srs, DefLayerName, DefSortOrder);
            srs.MaskInteraction = initialSpriteMaskInteraction;
        }
        var then = movedBackThen;
        // Cleared before the call, so a callback that starts another move does not lose the
        // callback it sets.
        movedBackThen = null;
        then?.Invoke();
    }

    public virtual void PlayItemPickedSound()
    {
        if (!isPickSoundOn) return;
        if (pickUpSound is not null) SoundManager.PlaySound(pickUpSound, 1f);
        else SoundManager.PlayDragPickedSound();
    }

    /// <summary>
    /// Called from ActionFinished, not from the way home, so a missed drop does not play it.
    /// </summary>
    public virtual void PlayItemDropSound()
    {
        if (!isDropSoundOn) return;
        if (dropSound is not null) SoundManager.PlaySound(dropSound, 1f);
        else SoundManager.PlayDragDroppedSound();
    }

    /// <summary>Lifts the sprite to "VeryTop" and the recorded children with it, keeping their order inside the item.</summary>
    public override void BringToFront(Renderer sr) => BringToCustomLayer(sr, VERY_TOP_LAYER_NAME, 30);

    public override void BringToCustomLayer(Renderer sr, string layerName, int sortOrder)
    {
        base.BringToCustomLayer(sr, layerName, sortOrder);
        // Works from the recorded orders, so repeated calls do not add up: an item of order 5 with
        // a child of 7, raised to 30, puts the child at 32.
        var itemOrder = _itemAndLayerPair?.DefaultSortingOrder ?? DefSortOrder;
        foreach (var child in _itemChildrenAndLayerPairs)
            child.ChangeLayer(layerName, child.DefaultSortingOrder - itemOrder + sortOrder);
    }

    public override void BringToDefLayer(Renderer sr, string defLayerName, int sortOrder)
    {
        base.BringToDefLayer(sr, defLayerName, sortOrder);
        foreach (var child in _itemChildrenAndLayerPairs) child.BringToDefault();
    }

    public void SetNewDestination(Transform? target) => targetTransform = target;

    public void SetHideAfterInteractionFlag(bool hide) => hideAfterInteraction = hide;

    public void MakeDecoy(bool decoy) => isDecoy = decoy;

    public void ReinitAtOriginPos(bool keepOldSortingData)
    {
        Transform.KillTweens();
        // Initialize records whatever sorting it finds, so the old one is put back first; without
        // keepOldSortingData the present layer and order become the default.
        if (keepOldSortingData && srs is not null) BringToDefLayer(srs, DefLayerName, DefSortOrder);
        Transform.Position = originPos;
        ResetItem();
        Initialize(location);
    }

    public void ReinitAtPos(float x, float y, bool keepOldSortingData)
    {
        originPos = originPos with { X = x, Y = y };
        ReinitAtOriginPos(keepOldSortingData);
    }

    /// <summary>Debug only: the placing circle around the target, under the target's parent.</summary>
    public void ShowArea(bool show)
    {
        if (!show)
        {
            debugLineCirc?.SceneObject.Destroy();
            debugLineCirc = null;
            return;
        }
        // One circle at a time, and none for a target without a parent to hold it.
        if (debugLineCirc is not null || targetTransform?.Parent is not { } parent) return;
        debugLineCirc = MyGizmos.HighlightPlacingArea(targetTransform.Position, placingAreaRadius, Color.White, parent, Name);
    }
}
