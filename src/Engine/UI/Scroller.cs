using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Owns a scroll position in cell units (position p puts item p in the middle), moved by dragging
/// across its rectangle, gliding on after a release and, when <see cref="SnapEnabled"/>, settling on
/// the nearest item. Without <see cref="Loop"/> the position stays within 0 .. <see cref="TotalCount"/> − 1.
/// Scrolling uses unscaled time, so a paused game still scrolls.
/// </summary>
public sealed class Scroller : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>Below this speed (items per second) a glide ends, or turns into the snap.</summary>
    const float StopSpeed = 0.05f;

    RectTransform? viewport;
    Action<float>? valueChanged;
    float position;
    bool dragging;
    Vector2 lastLocal;
    float snapFrom, snapTo, snapTime;
    bool snapping;

    /// <summary>Told of the start of every drag before the scroller looks at <see cref="Draggable"/>, so a listener may turn it off for that drag.</summary>
    public event Action<InterfacePointer>? DragBegan;

    /// <summary>Told of every move of a drag, moved or not.</summary>
    public event Action<InterfacePointer>? Dragged;

    /// <summary>Told of every drag's end after the scroller has let go.</summary>
    public event Action<InterfacePointer>? DragEnded;

    /// <summary>The rectangle a drag is measured against; its own unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        set => viewport = value;
    }

    public ScrollDirection ScrollDirection { get; set; } = ScrollDirection.Vertical;

    /// <summary>Whether a drag moves the position; a drag that starts while off moves nothing to its end.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Number of items; without <see cref="Loop"/> it bounds the position.</summary>
    public int TotalCount { get; set; }

    /// <summary>The items repeat without end: the position is not bounded.</summary>
    public bool Loop { get; set; }

    /// <summary>Items moved by a drag across the whole viewport.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.03f;

    public bool SnapEnabled { get; set; }

    /// <summary>A glide slower than this (items per second) settles on the nearest item.</summary>
    public float SnapVelocityThreshold { get; set; } = 0.5f;

    public float SnapDuration { get; set; } = 0.3f;

    public Ease SnapEase { get; set; } = Ease.OutCubic;

    /// <summary>Items per second of the current glide.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging => dragging;

    /// <summary>Setting it stops a glide or snap: whoever sets it now drives the position.</summary>
    public float Position
    {
        get => position;
        set
        {
            Velocity = 0;
            snapping = false;
            Move(value);
        }
    }

    /// <summary>The one listener of position changes (a later call replaces an earlier one).</summary>
    public void OnValueChanged(Action<float>? callback) => valueChanged = callback;

    void IPointerDownHandler.OnPointerDown(InterfacePointer pointer)
    {
        Velocity = 0;
        snapping = false;
    }

    void IDragHandler.OnBeginDrag(InterfacePointer pointer)
    {
        DragBegan?.Invoke(pointer);
        // Counted from the press, so the position follows the pointer from where it went down.
        if (!Draggable || !Viewport.ScreenToLocalPoint(pointer.PressPosition, out lastLocal)) return;
        dragging = true;
        Velocity = 0;
        snapping = false;
    }

    void IDragHandler.OnDrag(InterfacePointer pointer)
    {
        Dragged?.Invoke(pointer);
        if (!dragging || !Viewport.ScreenToLocalPoint(pointer.Position, out var local)) return;
        var step = AxisStep(local - lastLocal);
        lastLocal = local;
        var dt = Time.UnscaledDeltaTime;
        // Smoothed, so the glide after release follows the last moments of the drag.
        if (dt > 0) Velocity = Velocity + (step / dt - Velocity) * Math.Min(1, dt * 10);
        Move(position + step);
    }

    void IDragHandler.OnEndDrag(InterfacePointer pointer)
    {
        var wasDragging = dragging;
        dragging = false;
        if (!wasDragging) Velocity = 0;
        else if (!Inertia) Settle();
        DragEnded?.Invoke(pointer);
    }

    protected internal override void Update()
    {
        if (dragging) return;
        var dt = Time.UnscaledDeltaTime;
        if (snapping)
        {
            snapTime += dt;
            var t = SnapDuration > 0 ? Math.Min(1, snapTime / SnapDuration) : 1;
            snapping = t < 1;
            Move(snapFrom + (snapTo - snapFrom) * Eases.Evaluate(SnapEase, t));
            return;
        }
        if (Velocity == 0) return;
        Move(position + Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        var atEnd = !Loop && (position <= 0 || position >= MaxPosition);
        if (atEnd || MathF.Abs(Velocity) < (SnapEnabled ? SnapVelocityThreshold : StopSpeed)) Settle();
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = 0;
        snapping = false;
    }

    /// <summary>Ends a glide, snapping to the nearest item when asked to.</summary>
    void Settle()
    {
        Velocity = 0;
        if (!SnapEnabled) return;
        snapFrom = position;
        snapTo = Bound(MathF.Round(position, MidpointRounding.ToEven));
        snapTime = 0;
        snapping = snapTo != snapFrom;
    }

    /// <summary>A pointer step as items: dragging left, or up, brings the later items in.</summary>
    float AxisStep(Vector2 local)
    {
        var size = Viewport.Size;
        return ScrollDirection == ScrollDirection.Horizontal
            ? size.X > 0 ? -local.X / size.X * ScrollSensitivity : 0
            : size.Y > 0 ? local.Y / size.Y * ScrollSensitivity : 0;
    }

    float MaxPosition => Math.Max(0, TotalCount - 1);

    float Bound(float p) => Loop ? p : Math.Clamp(p, 0, MaxPosition);

    void Move(float target)
    {
        target = Bound(target);
        if (target == position) return;
        position = target;
        valueChanged?.Invoke(position);
    }
}
