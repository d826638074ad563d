using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Hosting;

[Collection(WindowCollection.Name)]
// How a window's run ends: closed while minimised, and the world going on after the window.
public sealed class WindowEndTests
{
    [SkippableFact]
    public void Closing_a_minimised_window_ends_the_run_without_waiting_for_it_to_be_restored()
    {
        Skip.IfNot(Xdotool.IsInstalled, "Needs X and xdotool to find the window.");
        using var window = TestWindow.Open();
        window.Host.RunFrames(3);
        var id = Xdotool.WindowOfThisProcess();
        using var manager = new StandInWindowManager(id);
        // Should the run wait for the window to be shown again, it is shown again, so the test ends and says so.
        var restored = false;
        using var safetyNet = new Timer(_ =>
        {
            restored = true;
            using var rescuer = new StandInWindowManager(id);
            rescuer.Restore();
        }, null, TimeSpan.FromSeconds(20), Timeout.InfiniteTimeSpan);

        manager.Minimise();
        for (var i = 0; i < 300 && !IsWindowMinimized(); i++) window.Host.RunFrame();
        Assert.True(IsWindowMinimized(), "The window did not take the minimised state.");
        var frames = window.World.Time.FrameCount;
        manager.Close();
        window.Host.RunUntilClosed();

        Assert.False(restored, "The close took effect only once the window was restored.");
        Assert.Equal(frames, window.World.Time.FrameCount); // minimised, the world waited
    }

    [SkippableFact]
    public void A_world_that_runs_on_after_its_window_is_closed_polls_its_input_safely()
    {
        using var window = TestWindow.Open();
        window.Host.RunFrames(3);
        window.Host.Dispose();

        // The world keeps the window's input source; polling it must not reach the closed display.
        window.World.Update(1f / 60f);
        window.World.EndFrame();
    }
}
