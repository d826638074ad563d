/*
 * Gives derived items a shared life cycle. Initialize records the origin transform, finds the
 * collider and sets whether it starts enabled; a derived class then calls ActionFinished when its
 * gesture succeeds. That marks the item placed, plays the sound, sets the collider, starts the
 * optional move and only then tells listeners. The collider's Enabled flag is the single record of
 * whether interaction is on, so Initialize has to run before EnableInteraction can have an effect.
 */
using _CoreServicesAndTools._MainInfrastructure;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _utils._DebugTools;
using _GestureDetection;
using _LocationsCore;
using Engine.Events;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Tweening;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>
/// The base of every interactive object in a location: turns gestures into one finished action,
/// keeps the initial transform, switches interaction through its collider and moves after finishing.
/// </summary>
public abstract class ItemInter : GestureAdapter
{
    public static readonly string VERY_TOP_LAYER_NAME = GameSortingLayers.VeryTop;

    public bool disableInteractionAtStart;
    /// <summary>
    /// When false, finishing switches the collider on rather than leaving it as it was.
    /// </summary>
    public bool disableInteractionAtFinish = true;
    public bool changeWorldZPos;
    public float worldZPos;
    public bool initItselfAtStart;
    public bool isMovedAfterFinished;
    public float moveDuration = 0.6f;
    /// <summary>
    /// Takes precedence over targetToMove. The position is in the parent's space, whereas the
    /// target's is read in world space.
    /// </summary>
    public bool usePosition;
    public Vector2 positionToMove;
    public Engine.Transform? targetToMove;
    public bool changeRotation;
    public Vector3 finalRotation;
    public Ease moveEase = Ease.OutSine;

    public Location? location;
    public Vector3 originPos;
    public Quaternion originLocRotation;
    public Vector3 originLocRotationEuler;
    public Vector3 originLocPos;
    public Vector2 originScale;
    public Collider2D? attachedCollider;
    public CameraProvider? cameraProvider;

    public readonly SceneEvent actionFinishedEvent = new();
    public readonly SceneEvent OnMoveFinished = new();

    bool isPlaced;

    public Action? OnInitialized;
    public Action? OnActionFinishedCallback;
    public Action? OnTouchedDown;
    public Action? OnTouchedUp;

    /// <summary>
    /// Virtual so that a derived item can decide what counts as placed; ItemDragToSlots answers
    /// false whatever is stored.
    /// </summary>
    public virtual bool IsPlaced
    {
        get => isPlaced;
        set => isPlaced = value;
    }

    public bool IsInitialized { get; private set; }

    public void Construct(CameraProvider provider) => cameraProvider = provider;

    protected override void Start()
    {
        base.Start();
        // Calls Initialize directly, so OnInitialized is not raised on this path; InitializeItem
        // raises it.
        if (initItselfAtStart) Initialize(null);
    }

    public override void TouchDown() => OnTouchedDown?.Invoke();

    public override void TouchUp(bool isDragged) => OnTouchedUp?.Invoke();

    /// <summary>
    /// Local values change meaning under a new parent, so the whole origin is read again, and the
    /// item's present position becomes originPos.
    /// </summary>
    protected override void OnTransformParentChanged() => InitOriginTransform();

    public virtual void Initialize(Location? loc)
    {
        IsPlaced = false;
        IsInitialized = true;
        // The depth is changed before the origin is recorded, so originPos already holds
        // worldZPos.
        if (changeWorldZPos)
        {
            var position = Transform.Position;
            Transform.Position = position with { Z = worldZPos };
        }
        InitOriginTransform();
        location = loc;
        // Must be found before EnableInteraction, which otherwise only logs an error and returns.
        attachedCollider = GetComponent<Collider2D>();
        EnableInteraction(!disableInteractionAtStart);
        if (DebugDataContainer.IsDebugEnabled && DebugDataContainer.ShowCollider && attachedCollider is not null)
            MyGizmos.VisualizeCollider(Transform, attachedCollider);
    }

    public void InitializeItem(Location? loc)
    {
        Initialize(loc);
        OnInitialized?.Invoke();
    }

    public void InitOriginTransform()
    {
        originLocPos = Transform.LocalPosition;
        originPos = Transform.Position;
        originLocRotationEuler = Transform.LocalEulerAngles;
        originLocRotation = RotationOf(originLocRotationEuler);
        var scale = Transform.LocalScale;
        originScale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>The rotation the local Euler angles stand for, turned about z, then x, then y.</summary>
    static Quaternion RotationOf(Vector3 eulerDegrees)
    {
        var radians = eulerDegrees * (MathF.PI / 180f);
        // The arguments go in the order y, x, z. Angles of (0, 0, 90) become a roll of about 1.571
        // radians, giving the quaternion (0, 0, 0.707, 0.707).
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public virtual void ActionFinished()
    {
        // Set before the callbacks, because ItemIntersActionsUtility reads IsPlaced inside its
        // handler and would otherwise miss the item that has just finished.
        IsPlaced = true;
        PlayActionFinishedSound();
        EnableInteraction(!disableInteractionAtFinish);
        MoveAfterActionFinished();
        // The plain callback runs before the scene event. Both run as the move starts, not when it
        // ends; OnMoveFinished reports the end.
        OnActionFinishedCallback?.Invoke();
        actionFinishedEvent.Invoke();
    }

    public virtual void PlayActionFinishedSound() { }

    /// <summary>
    /// Clears the placed mark only: the collider, the transform and a running move stay as they
    /// are.
    /// </summary>
    public virtual void ResetItem() => IsPlaced = false;

    public virtual void BringToCustomLayer(Renderer sr, string layerName, int sortOrder)
    {
        sr.SortingLayerName = layerName;
        sr.SortingOrder = sortOrder;
    }

    public virtual void BringToDefLayer(Renderer sr, string defLayerName, int sortOrder)
    {
        sr.SortingLayerName = defLayerName;
        sr.SortingOrder = sortOrder;
    }

    public virtual void BringToFront(Renderer sr) => BringToCustomLayer(sr, VERY_TOP_LAYER_NAME, 30);

    public virtual void EnableInteraction(bool isEnabled)
    {
        if (attachedCollider is null)
        {
            World?.Logger.LogError("NAme {Name}", Name);
            return;
        }
        attachedCollider.Enabled = isEnabled;
    }

    public void SetDisableInteractionAtFinish(bool disable) => disableInteractionAtFinish = disable;

    /// <summary>
    /// False without a collider as well, so such an item counts as not interactive.
    /// </summary>
    public bool IsInteractionEnabled() => attachedCollider is { Enabled: true };

    public virtual void MoveAfterActionFinished()
    {
        if (!isMovedAfterFinished) return;
        if (usePosition)
        {
            // The item keeps its own local z, so the move does not change its depth within the
            // parent.
            var end = new Vector3(positionToMove.X, positionToMove.Y, Transform.LocalPosition.Z);
            Transform.TweenLocalMove(end, moveDuration).SetEase(moveEase).OnComplete(OnMoveFinished.Invoke);
        }
        else if (targetToMove is not null)
        {
            // The target's position is read once, so the item does not follow a target that moves
            // later.
            var target = targetToMove.Position;
            var end = new Vector3(target.X, target.Y, Transform.Position.Z);
            Transform.TweenMove(end, moveDuration).SetEase(moveEase).OnComplete(OnMoveFinished.Invoke);
        }
        // Runs alongside the move or without one. It has no completion handler, so a rotation
        // alone does not raise OnMoveFinished.
        if (changeRotation)
            Tween.To(Transform, t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = v, finalRotation, moveDuration).SetEase(moveEase);
    }
}
