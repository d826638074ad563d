using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>
/// A view onto a larger <see cref="Content"/>, moved by dragging (with optional inertia) and by
/// the mouse wheel, and always clamped so the content covers the viewport (content smaller than
/// the viewport stays at its top-left). The content must be a child of the viewport; put a
/// <see cref="RectMask"/> on the viewport to clip what is outside it. Scrolling uses unscaled
/// time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>Raised in the frame update after the normalized position changed, with the new one.</summary>
    public readonly SceneEvent<Vector2> onValueChanged = new();

    readonly Action<float> horizontalBarMoved;
    readonly Action<float> verticalBarMoved;
    RectTransform? viewport;
    Scrollbar? horizontalScrollbar;
    Scrollbar? verticalScrollbar;
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;
    Vector2 lastNormalized = new(float.NaN);

    public ScrollRect()
    {
        horizontalBarMoved = v => HorizontalNormalizedPosition = v;
        verticalBarMoved = v => VerticalNormalizedPosition = v;
    }

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; its own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>The content keeps moving after a drag and slows down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after a second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per mouse wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Canvas units per second the content glides at.</summary>
    public Vector2 Velocity { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Rebind(ref horizontalScrollbar, value, horizontalBarMoved);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Rebind(ref verticalScrollbar, value, verticalBarMoved);
    }

    /// <summary>0..1 on each axis: x 0 shows the content's left edge, y 0 its bottom and 1 its top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryMeasure(out var view, out var content)) return Vector2.Zero;
            var range = content.Size - view.Size;
            return new Vector2(
                range.X > 0 ? Math.Clamp((view.X - content.X) / range.X, 0, 1) : 0,
                range.Y > 0 ? Math.Clamp((view.Y - content.Y) / range.Y, 0, 1) : 1);
        }
        set
        {
            if (!TryMeasure(out var view, out var content)) return;
            var range = Vector2.Max(content.Size - view.Size, Vector2.Zero);
            var wanted = view.Min - Vector2.Clamp(value, Vector2.Zero, Vector2.One) * range;
            Move(wanted - content.Min);
            Clamp();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    void IPointerDownHandler.OnPointerDown(InterfacePointer pointer) => Velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(InterfacePointer pointer)
    {
        if (Content is null || !Viewport.ScreenToLocalPoint(pointer.PressPosition, out pointerStart)) return;
        dragging = true;
        contentStart = Content.AnchoredPosition;
        previousPosition = contentStart;
        Velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(InterfacePointer pointer)
    {
        if (!dragging || Content is null || !Viewport.ScreenToLocalPoint(pointer.Position, out var local)) return;
        var offset = Axes(local - pointerStart);
        Content.AnchoredPosition = contentStart + offset;
        Clamp();
    }

    void IDragHandler.OnEndDrag(InterfacePointer pointer) => dragging = false;

    protected internal override void Update()
    {
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (Input.ScrollDelta != Vector2.Zero && IsUnderPointer()) Wheel(Input.ScrollDelta);

        if (dragging)
        {
            // Smoothed, so the glide after release follows the last moments of the drag.
            var position = Content.AnchoredPosition;
            if (dt > 0) Velocity = Vector2.Lerp(Velocity, (position - previousPosition) / dt, Math.Min(1, dt * 10));
            previousPosition = position;
        }
        else if (Velocity != Vector2.Zero)
        {
            if (!Inertia) Velocity = Vector2.Zero;
            else Glide(dt);
        }
        SyncScrollbars();
    }

    protected internal override void OnEnable()
    {
        horizontalScrollbar?.onValueChanged.AddListener(horizontalBarMoved);
        verticalScrollbar?.onValueChanged.AddListener(verticalBarMoved);
    }

    protected internal override void OnDisable()
    {
        horizontalScrollbar?.onValueChanged.RemoveListener(horizontalBarMoved);
        verticalScrollbar?.onValueChanged.RemoveListener(verticalBarMoved);
        dragging = false;
        Velocity = Vector2.Zero;
    }

    void Glide(float dt)
    {
        Move(Axes(Velocity * dt));
        var pushedBack = Clamp();
        Velocity *= MathF.Pow(DecelerationRate, dt);
        // An axis that hit an end stops there.
        Velocity = new Vector2(pushedBack.X != 0 ? 0 : Velocity.X, pushedBack.Y != 0 ? 0 : Velocity.Y);
        if (Velocity.LengthSquared() < 1) Velocity = Vector2.Zero;
    }

    void Wheel(Vector2 steps)
    {
        // The wheel rolls the content down the way a page turns up; a one-axis view takes either roll.
        var delta = new Vector2(steps.X, -steps.Y);
        if (Vertical && !Horizontal) delta = new Vector2(0, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        if (Horizontal && !Vertical) delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0);
        Move(delta * ScrollSensitivity);
        Clamp();
        Velocity = Vector2.Zero;
    }

    bool IsUnderPointer() =>
        World!.Interface.TopmostAt(Input.PointerPosition) is { } hit && CanvasRaycaster.Nearest<ScrollRect>(hit) == this;

    Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    void Move(Vector2 delta)
    {
        if (delta != Vector2.Zero) Content!.AnchoredPosition += delta;
    }

    /// <summary>Moves the content back inside its range; returns how far.</summary>
    Vector2 Clamp()
    {
        if (!TryMeasure(out var view, out var content)) return Vector2.Zero;
        var push = new Vector2(ClampAxis(view.X, view.Width, content.X, content.Width, pinToMin: true),
            ClampAxis(view.Y, view.Height, content.Y, content.Height, pinToMin: false));
        Move(push);
        return push;
    }

    static float ClampAxis(float viewMin, float viewSize, float contentMin, float contentSize, bool pinToMin)
    {
        if (contentSize <= viewSize)
            return pinToMin ? viewMin - contentMin : viewMin + viewSize - (contentMin + contentSize);
        if (contentMin > viewMin) return viewMin - contentMin;
        var contentMax = contentMin + contentSize;
        var viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0;
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's local space.</summary>
    bool TryMeasure(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content is null) return false;
        var viewport = Viewport;
        view = viewport.Rect;
        var contentRect = Content.Rect;
        content = contentRect.Transformed(Planar.To2D(Content.Transform.LocalToWorldMatrix) * Planar.To2D(viewport.Transform.WorldToLocalMatrix));
        return true;
    }

    void SyncScrollbars()
    {
        if (!TryMeasure(out var view, out var content)) return;
        var normalized = NormalizedPosition;
        if (horizontalScrollbar is not null)
        {
            horizontalScrollbar.Size = content.Width > 0 ? Math.Min(1, view.Width / content.Width) : 1;
            horizontalScrollbar.SetValueWithoutNotify(normalized.X);
        }
        if (verticalScrollbar is not null)
        {
            verticalScrollbar.Size = content.Height > 0 ? Math.Min(1, view.Height / content.Height) : 1;
            verticalScrollbar.SetValueWithoutNotify(normalized.Y);
        }
        if (normalized == lastNormalized) return;
        var first = float.IsNaN(lastNormalized.X);
        lastNormalized = normalized;
        if (!first) onValueChanged.Invoke(normalized);
    }

    void Rebind(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        if (field == value) return;
        if (IsActiveAndEnabled) field?.onValueChanged.RemoveListener(listener);
        field = value;
        if (IsActiveAndEnabled) value?.onValueChanged.AddListener(listener);
    }
}
