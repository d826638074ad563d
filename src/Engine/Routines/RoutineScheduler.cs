/*
 * Advances a world's coroutines by stepping their enumerators. Start runs a new routine at once up
 * to its first wait, and Park records on the Coroutine what that wait needs. ResumeFrame and
 * ResumeEndOfFrame then test the recorded waits and step the routines that are ready. Stopping a
 * routine only marks it done; the list drops it at the end of a pass.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>Advances the routines of one world: after the frame calls, and at the end of the frame.</summary>
internal sealed class RoutineScheduler(World world)
{
    readonly List<Coroutine> routines = [];

    public int Count => routines.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        world.CheckMainThread(owner);
        var coroutine = new Coroutine(owner, routine);
        (owner.routines ??= []).Add(coroutine);
        routines.Add(coroutine);
        Step(coroutine);
        return coroutine;
    }

    public void ResumeFrame() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        var time = world.Time;
        // Routines started by a step land beyond this count and wait for a later pass. Entries are
        // removed only after the loop, so indexes hold.
        var end = routines.Count;
        for (var i = 0; i < end; i++)
        {
            var c = routines[i];
            // Each pass takes only its own kind of wait. An end-of-frame wait skips the frame
            // check below, so it can end in the frame that yielded it.
            if (c.IsDone || (c.wait == Coroutine.WaitState.EndOfFrame) != endOfFrame) continue;
            // Whatever was yielded during this frame waits at least until the next one.
            if (!endOfFrame && c.yieldedFrame >= time.FrameCount) continue;
            var ready = c.wait switch
            {
                Coroutine.WaitState.ScaledTime => time.PreciseTime >= c.resumeAt,
                Coroutine.WaitState.UnscaledTime => time.PreciseUnscaledTime >= c.resumeAt,
                Coroutine.WaitState.Instruction => !c.instruction!.KeepWaiting,
                Coroutine.WaitState.Task => c.task!.IsCompleted,
                _ => true,
            };
            if (ready) Step(c);
        }
        routines.RemoveAll(static c => c.IsDone);
    }

    void Step(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the enumerators
                // below it on the stack cannot catch it.
                world.ReportException(e, c.Owner);
                c.Stop();
                return;
            }
            // The step may have disabled or destroyed the owner, which stops this routine.
            if (c.IsDone) return;
            if (!moved)
            {
                // A finished nested enumerator hands control back to its parent in the same step,
                // without waiting a frame.
                c.stack.Pop();
                if (c.stack.Count == 0) c.Stop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                c.stack.Push(nested);
                continue;
            }
            Park(c, top.Current);
            return;
        }
    }

    void Park(Coroutine c, object? yielded)
    {
        var time = world.Time;
        c.yieldedFrame = time.FrameCount;
        c.instruction = null;
        c.task = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                c.wait = Coroutine.WaitState.ScaledTime;
                // Yielding 0.5 seconds at time 10 gives 10.5: a frame at 10.49 still waits, one at
                // 10.51 resumes.
                c.resumeAt = time.PreciseTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.wait = Coroutine.WaitState.UnscaledTime;
                c.resumeAt = time.PreciseUnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                c.wait = Coroutine.WaitState.EndOfFrame;
                break;
            case IYieldInstruction instruction:
                c.wait = Coroutine.WaitState.Instruction;
                c.instruction = instruction;
                break;
            case Task task:
                c.wait = Coroutine.WaitState.Task;
                c.task = task;
                break;
            default:
                // Null and any unrecognised value, such as a number, wait one frame.
                c.wait = Coroutine.WaitState.NextFrame;
                break;
        }
    }
}
