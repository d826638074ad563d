using System.Numerics;
using Engine.Physics2D;

namespace Engine.Input;

/// <summary>
/// Sends each frame's pointer changes to scene objects. A pointer going down is offered first to
/// the interface raycasters, then to the topmost collider under it (see <c>HitOrder</c>); the
/// first taker captures that pointer: its drags (once per frame in which the pointer moved) and
/// its release go to the same taker wherever the pointer is, until release or until a collider's
/// object is destroyed. A collider's calls go to every enabled behaviour on its object that
/// handles them.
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
                    if (InterfaceAt(e.Position) is { } raycaster)
                    {
                        captures.Add(new Capture(e.PointerId, null, raycaster, Moved: false, e.Position));
                        CallInterface(world, raycaster, PointerPhase.Down, e.PointerId, e.Position);
                    }
                    else if (ColliderAt(world, e.Position) is { } target)
                    {
                        captures.Add(new Capture(e.PointerId, target, null, Moved: false, e.Position));
                        Send(world, target, PointerPhase.Down);
                    }
                    break;
                case PointerPhase.Move when captured >= 0:
                    captures[captured] = captures[captured] with { Moved = true, Position = e.Position };
                    break;
                case PointerPhase.Up when captured >= 0:
                    var capture = captures[captured];
                    captures.RemoveAt(captured);
                    if (capture.Moved) Deliver(world, capture, PointerPhase.Move);
                    Deliver(world, capture with { Position = e.Position }, PointerPhase.Up);
                    break;
            }
        }
        for (var i = 0; i < captures.Count; i++)
        {
            var capture = captures[i];
            if (capture.Collider is { IsDestroyed: true })
            {
                captures.RemoveAt(i--);
                continue;
            }
            if (!capture.Moved) continue;
            captures[i] = capture with { Moved = false };
            Deliver(world, capture, PointerPhase.Move);
        }
    }

    /// <summary>True when an interface element that takes pointer hits lies under the screen point.</summary>
    public bool IsOverInterface(Vector2 screenPoint) => InterfaceAt(screenPoint) is not null;

    IInterfaceRaycaster? InterfaceAt(Vector2 screenPoint)
    {
        foreach (var raycaster in interfaceRaycasters)
            if (raycaster.Raycast(screenPoint)) return raycaster;
        return null;
    }

    static Collider2D? ColliderAt(World world, Vector2 screenPoint) =>
        world.Cameras.Main is { } camera ? world.Colliders.TopmostAt(camera.ScreenToWorldPoint(screenPoint)) : null;

    static void Deliver(World world, in Capture capture, PointerPhase phase)
    {
        if (capture.Interface is { } raycaster) CallInterface(world, raycaster, phase, capture.PointerId, capture.Position);
        else Send(world, capture.Collider!, phase);
    }

    static void CallInterface(World world, IInterfaceRaycaster raycaster, PointerPhase phase, int pointerId, Vector2 position)
    {
        try
        {
            switch (phase)
            {
                case PointerPhase.Down: raycaster.PointerDown(pointerId, position); break;
                case PointerPhase.Move: raycaster.PointerDrag(pointerId, position); break;
                case PointerPhase.Up: raycaster.PointerUp(pointerId, position); break;
            }
        }
        catch (Exception ex) { world.ReportException(ex, raycaster); }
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

    /// <summary>A held pointer and who has it: a collider, or an interface raycaster; its latest position.</summary>
    readonly record struct Capture(int PointerId, Collider2D? Collider, IInterfaceRaycaster? Interface, bool Moved, Vector2 Position);
}
