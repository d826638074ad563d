using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>
/// What the player is doing this frame. The world fills it from its <see cref="Source"/> once per
/// frame, at the start of its update; "this frame" flags hold until the next poll.
/// "The pointer" is the primary pointer: the mouse, or the first finger down while none was held.
/// Positions are screen pixels, origin top-left, y down.
/// </summary>
public sealed class InputState : IInputReceiver
{
    /// <summary>A second press within this many seconds (unscaled) of the first is a double click.</summary>
    public const float DoubleClickSeconds = 0.3f;

    /// <summary>...and within this many screen pixels of it.</summary>
    public const float DoubleClickDistance = 40f;

    const int NoPointer = int.MinValue;
    static readonly int keyCount = Enum.GetValues<Key>().Length;

    readonly World world;
    readonly bool[] keysHeld = new bool[keyCount];
    readonly bool[] keysPressed = new bool[keyCount];
    readonly bool[] keysReleased = new bool[keyCount];
    readonly List<PointerEvent> events = new(8);
    readonly List<HeldPointer> held = new(4);
    int primaryId = NoPointer;
    Vector2 position;
    Vector2 frameStartPosition;
    double lastPressTime = double.NegativeInfinity;
    Vector2 lastPressPosition;

    internal InputState(World world) => this.world = world;

    /// <summary>Where input comes from; null means none (all released, nothing moves).</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The pointer's last known screen position (the mouse's even while hovering).</summary>
    public Vector2 PointerPosition => position;

    /// <summary>The pointer position through the main camera.</summary>
    public Vector2 PointerWorldPosition =>
        (world.Cameras.Main ?? throw new InvalidOperationException("No main camera: enable a Camera on an object tagged \"MainCamera\"."))
        .ScreenToWorldPoint(position);

    /// <summary>How far the pointer moved this frame, in screen pixels.</summary>
    public Vector2 PointerDelta => position - frameStartPosition;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerHeld => primaryId != NoPointer;

    /// <summary>The pointer was released this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>This frame's press was the second of a double click (a third press starts over).</summary>
    public bool DoubleClicked { get; private set; }

    /// <summary>Pointers held now: the mouse button and fingers.</summary>
    public int TouchCount => held.Count;

    /// <summary>Mouse wheel steps this frame: positive y scrolls up, positive x to the right.</summary>
    public Vector2 ScrollDelta { get; private set; }

    public Vector3 Tilt { get; private set; }

    /// <summary>The device was shaken this frame.</summary>
    public bool Shaken { get; private set; }

    public Touch GetTouch(int index)
    {
        var p = held[index];
        return new Touch(p.Id, p.Position, p.Position - p.FrameStart);
    }

    /// <summary>The key went down this frame.</summary>
    public bool KeyPressed(Key key) => keysPressed[(int)key];

    public bool KeyHeld(Key key) => keysHeld[(int)key];

    /// <summary>The key was released this frame.</summary>
    public bool KeyReleased(Key key) => keysReleased[(int)key];

    internal ReadOnlySpan<PointerEvent> PointerEvents => CollectionsMarshal.AsSpan(events);

    internal void Poll()
    {
        PointerPressed = PointerReleased = DoubleClicked = Shaken = false;
        ScrollDelta = Vector2.Zero;
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        events.Clear();
        frameStartPosition = position;
        var heldSpan = CollectionsMarshal.AsSpan(held);
        for (var i = 0; i < heldSpan.Length; i++) heldSpan[i].FrameStart = heldSpan[i].Position;
        Source?.Poll(this);
    }

    void IInputReceiver.PointerDown(int pointerId, Vector2 screenPosition)
    {
        if (IndexOfHeld(pointerId) >= 0) return;
        held.Add(new HeldPointer { Id = pointerId, Position = screenPosition, FrameStart = screenPosition });
        events.Add(new PointerEvent(pointerId, PointerPhase.Down, screenPosition));
        if (primaryId != NoPointer) return;
        primaryId = pointerId;
        position = screenPosition;
        PointerPressed = true;
        var now = world.Time.PreciseUnscaledTime;
        if (now - lastPressTime <= DoubleClickSeconds && Vector2.Distance(screenPosition, lastPressPosition) <= DoubleClickDistance)
        {
            DoubleClicked = true;
            lastPressTime = double.NegativeInfinity;
        }
        else
        {
            lastPressTime = now;
            lastPressPosition = screenPosition;
        }
    }

    void IInputReceiver.PointerMove(int pointerId, Vector2 screenPosition)
    {
        var index = IndexOfHeld(pointerId);
        if (index >= 0)
        {
            CollectionsMarshal.AsSpan(held)[index].Position = screenPosition;
            events.Add(new PointerEvent(pointerId, PointerPhase.Move, screenPosition));
        }
        if (pointerId == primaryId || primaryId == NoPointer) position = screenPosition;
    }

    void IInputReceiver.PointerUp(int pointerId, Vector2 screenPosition)
    {
        var index = IndexOfHeld(pointerId);
        if (index < 0) return;
        held.RemoveAt(index);
        events.Add(new PointerEvent(pointerId, PointerPhase.Up, screenPosition));
        if (pointerId != primaryId) return;
        primaryId = NoPointer;
        position = screenPosition;
        PointerReleased = true;
    }

    void IInputReceiver.Scroll(Vector2 steps) => ScrollDelta += steps;

    void IInputReceiver.KeyDown(Key key)
    {
        if (keysHeld[(int)key]) return;
        keysHeld[(int)key] = true;
        keysPressed[(int)key] = true;
    }

    void IInputReceiver.KeyUp(Key key)
    {
        if (!keysHeld[(int)key]) return;
        keysHeld[(int)key] = false;
        keysReleased[(int)key] = true;
    }

    void IInputReceiver.SetTilt(Vector3 tilt) => Tilt = tilt;

    void IInputReceiver.Shake() => Shaken = true;

    int IndexOfHeld(int pointerId)
    {
        for (var i = 0; i < held.Count; i++)
            if (held[i].Id == pointerId) return i;
        return -1;
    }

    struct HeldPointer
    {
        public int Id;
        public Vector2 Position;
        public Vector2 FrameStart;
    }
}
