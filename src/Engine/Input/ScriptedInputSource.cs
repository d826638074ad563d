using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input queued by a test or the headless host, each change delivered on a chosen frame: an
/// <c>afterFrames</c> of 0 means the next frame polled, 1 the one after, and so on. Changes for the
/// same frame arrive in the order they were queued.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    readonly List<Scripted> queue = new(32);

    /// <summary>How many frames have polled this source.</summary>
    public int FramesPolled { get; private set; }

    /// <summary>Changes queued and not yet delivered.</summary>
    public int PendingCount => queue.Count;

    public void PointerDown(Vector2 screenPosition, int afterFrames = 0, int pointerId = 0) =>
        Enqueue(afterFrames, new Scripted { Kind = Kind.PointerDown, PointerId = pointerId, Position = screenPosition });

    public void PointerMove(Vector2 screenPosition, int afterFrames = 0, int pointerId = 0) =>
        Enqueue(afterFrames, new Scripted { Kind = Kind.PointerMove, PointerId = pointerId, Position = screenPosition });

    public void PointerUp(Vector2 screenPosition, int afterFrames = 0, int pointerId = 0) =>
        Enqueue(afterFrames, new Scripted { Kind = Kind.PointerUp, PointerId = pointerId, Position = screenPosition });

    public void Scroll(Vector2 steps, int afterFrames = 0) =>
        Enqueue(afterFrames, new Scripted { Kind = Kind.Scroll, Position = steps });

    public void KeyDown(Key key, int afterFrames = 0) => Enqueue(afterFrames, new Scripted { Kind = Kind.KeyDown, Key = key });

    public void KeyUp(Key key, int afterFrames = 0) => Enqueue(afterFrames, new Scripted { Kind = Kind.KeyUp, Key = key });

    /// <summary>The key goes down on the chosen frame and up on the next.</summary>
    public void PressKey(Key key, int afterFrames = 0)
    {
        KeyDown(key, afterFrames);
        KeyUp(key, afterFrames + 1);
    }

    public void Tilt(Vector3 tilt, int afterFrames = 0) => Enqueue(afterFrames, new Scripted { Kind = Kind.Tilt, Tilt = tilt });

    public void Shake(int afterFrames = 0) => Enqueue(afterFrames, new Scripted { Kind = Kind.Shake });

    void IInputSource.Poll(IInputReceiver receiver)
    {
        var delivered = 0;
        while (delivered < queue.Count && queue[delivered].Frame <= FramesPolled)
        {
            var s = queue[delivered++];
            switch (s.Kind)
            {
                case Kind.PointerDown: receiver.PointerDown(s.PointerId, s.Position); break;
                case Kind.PointerMove: receiver.PointerMove(s.PointerId, s.Position); break;
                case Kind.PointerUp: receiver.PointerUp(s.PointerId, s.Position); break;
                case Kind.Scroll: receiver.Scroll(s.Position); break;
                case Kind.KeyDown: receiver.KeyDown(s.Key); break;
                case Kind.KeyUp: receiver.KeyUp(s.Key); break;
                case Kind.Tilt: receiver.SetTilt(s.Tilt); break;
                case Kind.Shake: receiver.Shake(); break;
            }
        }
        if (delivered > 0) queue.RemoveRange(0, delivered);
        FramesPolled++;
    }

    void Enqueue(int afterFrames, Scripted change)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(afterFrames);
        change.Frame = FramesPolled + afterFrames;
        // After everything due on the same frame or earlier, so same-frame changes keep their order.
        var at = queue.Count;
        while (at > 0 && queue[at - 1].Frame > change.Frame) at--;
        queue.Insert(at, change);
    }

    enum Kind : byte { PointerDown, PointerMove, PointerUp, Scroll, KeyDown, KeyUp, Tilt, Shake }

    struct Scripted
    {
        public int Frame;
        public Kind Kind;
        public int PointerId;
        public Vector2 Position;
        public Key Key;
        public Vector3 Tilt;
    }
}
