using System.Diagnostics;
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// The window's input: the mouse is pointer 0 (raylib's desktop platform has no touch input of
/// its own, its touch point 0 mirrors the mouse, so touches are not read a second time); the keyboard's
/// keys map to the engine's <see cref="Key"/>; the arrow keys tilt (see <see cref="KeyboardTilt"/>)
/// and <see cref="ShakeKey"/> shakes, besides reporting their keys. Positions are in the world's
/// screen space: pixels from the letterbox's top-left corner, y down. Under X the button's
/// presses and releases come from <see cref="X11ButtonEvents"/>, so a click shorter than a frame
/// reaches the game as a press and a release in the same frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>Shakes the device once per press.</summary>
    public const KeyboardKey ShakeKey = KeyboardKey.S;

    const float MaxTiltStepSeconds = 0.1f;

    readonly bool[] keysHeld = new bool[KeyMap.Keys.Length];
    readonly KeyboardTilt tilt = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastPoll;
    Vector2 pointer = new(float.NaN);
    bool pointerHeld;
    bool shakeHeld;

    internal RaylibInputSource() { }

    /// <summary>Set by the host whenever the window changes size.</summary>
    internal Letterbox Letterbox { get; set; }

    /// <summary>Where the platform gives them, the button's every press and release, which then stand in for raylib's once-a-poll button state.</summary>
    internal X11ButtonEvents? ButtonEvents { get; set; }

    public void Poll(IInputReceiver receiver)
    {
        PollPointer(receiver);
        PollKeys(receiver);

        var now = clock.Elapsed;
        var seconds = MathF.Min((float)(now - lastPoll).TotalSeconds, MaxTiltStepSeconds);
        lastPoll = now;
        if (tilt.Advance(IsKeyDown(KeyboardKey.Left), IsKeyDown(KeyboardKey.Right), IsKeyDown(KeyboardKey.Up), IsKeyDown(KeyboardKey.Down), seconds))
            receiver.SetTilt(tilt.Value);

        var shake = IsKeyDown(ShakeKey);
        if (shake && !shakeHeld) receiver.Shake();
        shakeHeld = shake;
    }

    void PollPointer(IInputReceiver receiver)
    {
        var buttonEvents = ButtonEvents;
        if (buttonEvents is not null)
        {
            // Raylib polls again after the round trip, so the pointer's position and whether it
            // is over the window are as new as the presses read below.
            buttonEvents.Sync();
            PollInputEvents();
        }
        var position = GetMousePosition() - new Vector2(Letterbox.X, Letterbox.Y);
        if (position != pointer)
        {
            pointer = position;
            receiver.PointerMove(0, position);
        }
        if (buttonEvents is null)
        {
            ChangeButton(receiver, IsMouseButtonDown(MouseButton.Left), position);
            return;
        }
        // The events are the whole display's: a press counts only over this window, a release always ends a press.
        var read = false;
        while (buttonEvents.TryRead(out var pressed))
        {
            read = true;
            if (!pressed || IsCursorOnScreen()) ChangeButton(receiver, pressed, position);
        }
        // A change raylib saw after the round trip comes with the next read; one the events never
        // bring (a server that takes the request and sends nothing) is not lost either.
        if (!read) ChangeButton(receiver, IsMouseButtonDown(MouseButton.Left), position);
    }

    void ChangeButton(IInputReceiver receiver, bool held, Vector2 position)
    {
        if (held == pointerHeld) return;
        pointerHeld = held;
        if (held) receiver.PointerDown(0, position);
        else receiver.PointerUp(0, position);
    }

    void PollKeys(IInputReceiver receiver)
    {
        var keys = KeyMap.Keys;
        for (var i = 0; i < keys.Length; i++)
        {
            bool down = IsKeyDown(keys[i].Raylib);
            if (down == keysHeld[i]) continue;
            keysHeld[i] = down;
            if (down) receiver.KeyDown(keys[i].Engine);
            else receiver.KeyUp(keys[i].Engine);
        }
    }
}
