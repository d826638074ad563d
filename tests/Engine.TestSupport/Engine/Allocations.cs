namespace Engine.Tests.Support;

public static class Allocations
{
    /// <summary>
    /// The fewest bytes one run of <paramref name="run"/> allocated on this thread over a few runs.
    /// A steady-state allocation shows in every run; one-off work of the runtime does not.
    /// </summary>
    public static long Steady(Action run, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
