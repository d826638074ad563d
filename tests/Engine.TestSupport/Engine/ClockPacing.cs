using System.Diagnostics;
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>
/// Headless frames for code that hears from other threads (files, sockets, services answering on
/// workers) while it counts time in frames: each frame gets some real time, so the frame clock
/// cannot run far ahead of those threads however busy the machine is.
/// </summary>
public static class ClockPacing
{
    /// <summary>Real time each frame is given: frames at about a quarter of real time.</summary>
    public const int MillisecondsPerFrame = 4;

    /// <summary>How long a wait on other threads may take before it is taken for a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(90);

    /// <summary>Runs paced frames until the condition holds, checked on this thread before each frame.</summary>
    /// <exception cref="TimeoutException">The condition did not hold within <see cref="HangLimit"/>; the message quotes it.</exception>
    public static void RunInStepWithTheClock(this HeadlessHost host, Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > HangLimit)
                throw new TimeoutException($"Waited {HangLimit.TotalSeconds} s in vain for: {what}");
            host.RunFrame();
            Thread.Sleep(MillisecondsPerFrame);
        }
    }

    /// <summary>Runs paced frames until the task completes, then rethrows its failure, if any.</summary>
    public static void RunInStepWithTheClock(this HeadlessHost host, Task task,
        [CallerArgumentExpression(nameof(task))] string? what = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        host.RunInStepWithTheClock(() => task.IsCompleted, what);
        task.GetAwaiter().GetResult();
    }
}
