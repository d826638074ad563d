using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The interface under the pointer for a world: every canvas, front to back, and on each the
/// graphics last drawn first. A graphic is hit when it is a raycast target under the point,
/// inside its masks, its canvas takes raycasts and every canvas group above it blocks them.
/// The world's pointer router asks it before the scene, and hands it the pointers it took.
/// </summary>
/// <remarks>
/// A press goes to the nearest component on the hit graphic's object or above it that handles
/// it: <see cref="IPointerDownHandler"/> (then its <see cref="IPointerUpHandler"/> side on
/// release), <see cref="IPointerClickHandler"/> (when the release hits the same handler) and
/// <see cref="IDragHandler"/> (once the pointer moved <see cref="DragThreshold"/> pixels).
/// </remarks>
internal sealed class CanvasRaycaster(World world) : IInterfaceRaycaster
{
    /// <summary>Screen pixels a held pointer moves before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    readonly List<Press> presses = new(4);

    public bool Raycast(Vector2 screenPoint) => TopmostAt(screenPoint) is not null;

    public Graphic? TopmostAt(Vector2 screenPoint)
    {
        var canvases = world.Renderers.Canvases(world);
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.BlocksRaycasts || !canvas.IsActiveAndEnabled) continue;
            var graphics = canvas.graphics;
            if (graphics.Count == 0) continue;
            var worldToScreen = canvas.WorldToScreen();
            for (var g = graphics.Count - 1; g >= 0; g--)
                if (graphics[g].IsHitAt(screenPoint, worldToScreen)) return graphics[g];
        }
        return null;
    }

    /// <summary>The nearest live component of type <typeparamref name="T"/> on the graphic's object or above it.</summary>
    public static T? Nearest<T>(Graphic hit) where T : class
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && IsLive(components[i])) return handler;
        }
        return null;
    }

    void IInterfaceRaycaster.PointerDown(int pointerId, Vector2 screenPoint)
    {
        if (TopmostAt(screenPoint) is not { } hit) return;
        var press = new Press
        {
            PointerId = pointerId,
            PressPosition = screenPoint,
            Position = screenPoint,
            Down = Nearest<IPointerDownHandler>(hit),
            Click = Nearest<IPointerClickHandler>(hit),
            Drag = Nearest<IDragHandler>(hit),
        };
        presses.Add(press);
        if (press.Down is { } down) Call(down, Phase.Down, new InterfacePointer(pointerId, screenPoint, screenPoint, Vector2.Zero));
    }

    void IInterfaceRaycaster.PointerDrag(int pointerId, Vector2 screenPoint)
    {
        var index = IndexOf(pointerId);
        if (index < 0) return;
        var press = presses[index];
        var pointer = new InterfacePointer(pointerId, screenPoint, press.PressPosition, screenPoint - press.Position);
        press.Position = screenPoint;
        var beginning = !press.Dragging && press.Drag is not null && Vector2.Distance(screenPoint, press.PressPosition) >= DragThreshold;
        IPointerDownHandler? cancelled = null;
        if (beginning)
        {
            press.Dragging = true;
            // A scroll taking over a press on a button ends the press, and its click with it.
            if (!ReferenceEquals(press.Down, press.Drag)) (cancelled, press.Down) = (press.Down, null);
            if (!ReferenceEquals(press.Click, press.Drag)) press.Click = null;
        }
        presses[index] = press;
        if (cancelled is IPointerUpHandler up) Call(up, Phase.Up, pointer);
        if (beginning) Call(press.Drag!, Phase.BeginDrag, pointer);
        if (press.Dragging) Call(press.Drag!, Phase.Drag, pointer);
    }

    void IInterfaceRaycaster.PointerUp(int pointerId, Vector2 screenPoint)
    {
        var index = IndexOf(pointerId);
        if (index < 0) return;
        var press = presses[index];
        presses.RemoveAt(index);
        var pointer = new InterfacePointer(pointerId, screenPoint, press.PressPosition, screenPoint - press.Position);
        if (press.Dragging) Call(press.Drag!, Phase.EndDrag, pointer);
        if (press.Down is IPointerUpHandler up) Call(up, Phase.Up, pointer);
        if (press.Click is { } click && TopmostAt(screenPoint) is { } hit && ReferenceEquals(Nearest<IPointerClickHandler>(hit), click))
            Call(click, Phase.Click, pointer);
    }

    static bool IsLive(object handler) => handler is Behaviour b ? b.IsActiveAndEnabled : handler is Component { IsDestroyed: false };

    void Call(object handler, Phase phase, in InterfacePointer pointer)
    {
        if (!IsLive(handler)) return;
        try
        {
            switch (phase)
            {
                case Phase.Down: ((IPointerDownHandler)handler).OnPointerDown(pointer); break;
                case Phase.Up: ((IPointerUpHandler)handler).OnPointerUp(pointer); break;
                case Phase.Click: ((IPointerClickHandler)handler).OnPointerClick(pointer); break;
                case Phase.BeginDrag: ((IDragHandler)handler).OnBeginDrag(pointer); break;
                case Phase.Drag: ((IDragHandler)handler).OnDrag(pointer); break;
                case Phase.EndDrag: ((IDragHandler)handler).OnEndDrag(pointer); break;
            }
        }
        catch (Exception e) { world.ReportException(e, handler); }
    }

    int IndexOf(int pointerId)
    {
        for (var i = 0; i < presses.Count; i++)
            if (presses[i].PointerId == pointerId) return i;
        return -1;
    }

    enum Phase : byte { Down, Up, Click, BeginDrag, Drag, EndDrag }

    struct Press
    {
        public int PointerId;
        public Vector2 PressPosition;
        public Vector2 Position;
        public IPointerDownHandler? Down;
        public IPointerClickHandler? Click;
        public IDragHandler? Drag;
        public bool Dragging;
    }
}
