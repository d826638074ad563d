using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

// Frames of playing and drawn animations allocate nothing once warm: curves are arrays, entries
// are pooled, callbacks are queued in a kept list.
public sealed class AnimationAllocationTests : IDisposable
{
    readonly TempFolder content = new();
    readonly AnimationStage stage;

    public AnimationAllocationTests()
    {
        content.Write("clips/lamp.json", ClipAnimatorTests.Lamp);
        content.Write("rigs/example_blink.json", File.ReadAllText(Path.Combine(RepositoryContent.Folder, "rigs", "example_blink.json")));
        stage = new AnimationStage(content.Path);
    }

    public void Dispose()
    {
        stage.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Steady_frames_of_looping_mixing_and_restarted_animations_allocate_nothing()
    {
        var skeleton = stage.PlaceSkeleton(animation: "bounce");
        skeleton.DefaultMix = 0.125f;
        var events = 0;
        skeleton.Event += (_, _) => events++;
        // A blink restarted from its own completion on a second track, and the first track
        // switching animations at every end, so entries keep leaving and coming back from the pool.
        skeleton.SetAnimation(1, "blink", false);
        skeleton.Complete += entry =>
        {
            if (entry.TrackIndex == 1) skeleton.SetAnimation(1, "blink", false);
            else skeleton.SetAnimation(0, entry.AnimationName == "bounce" ? "fade" : "bounce", false);
        };
        var lamp = stage.Place(b =>
        {
            var root = b.Object("Lamp").Clip("lamp", "Swing");
            root.Child("Arm").Child("Bulb").Add<SpriteRenderer>(r => r.Sprite = new Sprite("lamp/bulb"));
            return root;
        }).GetComponent<ClipAnimator>()!;
        lamp.Event += _ => events++;
        stage.Place(b => b.Object("Fire").SpriteFrames(8f, true, "fire/a", "fire/b", "fire/c"));
        stage.Run(4f);

        var allocated = Allocations.Steady(() => stage.Run(4f));

        Assert.Equal(0, allocated);
        Assert.True(events > 16);
        Assert.True(stage.Drawn.IsDrawn("Skeleton") && stage.Drawn.IsDrawn("Fire") && stage.Drawn.IsDrawn("Bulb"));
    }
}
