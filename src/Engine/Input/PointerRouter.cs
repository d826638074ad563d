using System.Numerics;
using Engine.Physics2D;

namespace Engine.Input;

/// <summary>
/// Sends each frame's pointer changes to scene objects. A pointer going down is offered first to
/// the interface raycasters, then to the topmost collider under it (see <c>HitOrder</c>), which
/// captures that pointer: its drags (once per frame in which the pointer moved) and its release go
/// to the same collider wherever the pointer is, until release or until the object is destroyed.
/// The calls go to every enabled behaviour on the collider's object that handles them.
/// </summary>
public sealed class PointerRouter
{
    readonly List<IInterfaceRaycaster> interfaceRaycasters = [];
    readonly List<Capture> captures = new(4);

    public void AddInterfaceRaycaster(IInterfaceRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        interfaceRaycasters.Add(raycaster);
    }

    public void RemoveInterfaceRaycaster(IInterfaceRaycaster raycaster) => interfaceRaycasters.Remove(raycaster);

    internal void Route(World world)
    {
        var events = world.Input.PointerEvents;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            var captured = IndexOfCapture(e.PointerId);
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    if (Press(world, e) is { } target)
                    {
                        captures.Add(new Capture(e.PointerId, target, Moved: false));
                        Send(world, target, PointerPhase.Down);
                    }
                    break;
                case PointerPhase.Move when captured >= 0:
                    captures[captured] = captures[captured] with { Moved = true };
                    break;
                case PointerPhase.Up when captured >= 0:
                    var capture = captures[captured];
                    captures.RemoveAt(captured);
                    if (capture.Moved) Send(world, capture.Target, PointerPhase.Move);
                    Send(world, capture.Target, PointerPhase.Up);
                    break;
            }
        }
        for (var i = 0; i < captures.Count; i++)
        {
            var capture = captures[i];
            if (capture.Target.IsDestroyed)
            {
                captures.RemoveAt(i--);
                continue;
            }
            if (!capture.Moved) continue;
            captures[i] = capture with { Moved = false };
            Send(world, capture.Target, PointerPhase.Move);
        }
    }

    /// <summary>True when an interface element that takes pointer hits lies under the screen point.</summary>
    public bool IsOverInterface(Vector2 screenPoint)
    {
        foreach (var raycaster in interfaceRaycasters)
            if (raycaster.Raycast(screenPoint)) return true;
        return false;
    }

    Collider2D? Press(World world, PointerEvent e)
    {
        if (IsOverInterface(e.Position)) return null;
        return world.Cameras.Main is { } camera ? world.Colliders.TopmostAt(camera.ScreenToWorldPoint(e.Position)) : null;
    }

    static void Send(World world, Collider2D target, PointerPhase phase)
    {
        if (target.IsDestroyed) return;
        var components = target.SceneObject.components;
        // Components added by a handler wait for the next pointer change.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b || !LifecycleHooks.Of(b.GetType()).Pointer) continue;
            try
            {
                switch (phase)
                {
                    case PointerPhase.Down: b.OnPointerDown(); break;
                    case PointerPhase.Move: b.OnPointerDrag(); break;
                    case PointerPhase.Up: b.OnPointerUp(); break;
                }
            }
            catch (Exception ex) { world.ReportException(ex, b); }
        }
    }

    int IndexOfCapture(int pointerId)
    {
        for (var i = 0; i < captures.Count; i++)
            if (captures[i].PointerId == pointerId) return i;
        return -1;
    }

    readonly record struct Capture(int PointerId, Collider2D Target, bool Moved);
}
