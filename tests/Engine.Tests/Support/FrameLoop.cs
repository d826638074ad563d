namespace Engine.Tests.Support;

/// <summary>Runs frames of a world until a task started on it completes, as a host would.</summary>
internal static class FrameLoop
{
    // Background work (files, loopback HTTP) needs real time between frames; this bounds a test to a few seconds.
    const int MaxFrames = 3000;

    public static T RunUntil<T>(this World world, Task<T> task)
    {
        world.RunUntil((Task)task);
        return task.Result;
    }

    public static void RunUntil(this World world, Task task)
    {
        for (var frame = 0; frame < MaxFrames && !task.IsCompleted; frame++)
        {
            world.RunFrame(1 / 60f);
            if (!task.IsCompleted) Thread.Sleep(1);
        }
        if (!task.IsCompleted) throw new TimeoutException($"The task did not complete within {MaxFrames} frames.");
        task.GetAwaiter().GetResult();
    }

    public static void RunFrames(this World world, int count)
    {
        for (var i = 0; i < count; i++) world.RunFrame(1 / 60f);
    }
}
