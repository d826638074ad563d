namespace Engine.Tests.Animation;

// Frames of playing animations allocate nothing once warm: curves are arrays, entries are pooled,
// callbacks are queued in a kept list.
public sealed class AnimationAllocationTests : IDisposable
{
    readonly AnimationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Steady_frames_of_looping_mixing_and_restarted_animations_allocate_nothing()
    {
        var skeleton = stage.PlaceSkeleton(animation: "bounce");
        skeleton.DefaultMix = 0.125f;
        var events = 0;
        skeleton.Event += (_, _) => events++;
        // A blink restarted from its own completion on a second track, and the first track
        // switching animations at every wrap, so entries keep leaving and coming back from the pool.
        skeleton.SetAnimation(1, "blink", false);
        skeleton.Complete += entry =>
        {
            if (entry.TrackIndex == 1) skeleton.SetAnimation(1, "blink", false);
            else skeleton.SetAnimation(0, entry.AnimationName == "bounce" ? "fade" : "bounce", false);
        };
        stage.Run(4f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Run(4f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(events > 0);
    }
}
