using System.Collections;

namespace Engine.Routines;

/// <summary>
/// A routine owned by a behaviour. Yield null for the next frame, a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, any
/// <see cref="IYieldInstruction"/> (another routine included), a Task, or a nested IEnumerator,
/// which runs inside this one at once.
/// </summary>
public sealed class Coroutine : IYieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitState wait;
    internal double resumeAt;
    internal int yieldedFrame;
    internal IYieldInstruction? instruction;
    internal Task? task;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        instruction = null;
        task = null;
        Owner.routines?.Remove(this);
    }

    internal enum WaitState : byte { NextFrame, ScaledTime, UnscaledTime, Instruction, Task, EndOfFrame }
}
