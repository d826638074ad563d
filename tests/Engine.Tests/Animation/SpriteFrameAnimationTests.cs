/*
 * Checks which sprite a frame animation shows after a given time, by placing an object with three
 * frames at 8 per second, running the stage and reading what was drawn.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class SpriteFrameAnimationTests : IDisposable
{
    readonly AnimationStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A frame lasts 1 / 8 = 0.125 s, so 0.375 s is step 3: a loop wraps it to index 0, a single
    /// pass stays at index 2.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, true, "fire/a")]
    [InlineData(0.125f, true, "fire/b")]
    [InlineData(0.25f, true, "fire/c")]
    [InlineData(0.375f, true, "fire/a")]
    [InlineData(0.375f, false, "fire/c")]
    [InlineData(2f, false, "fire/c")]
    public void The_frame_at_a_time_follows_the_rate_and_a_single_pass_holds_the_last(float time, bool loop, string sprite)
    {
        stage.Place(b => b.Object("Fire").SpriteFrames(8f, loop, "fire/a", "fire/b", "fire/c"));

        stage.Run(time);

        Assert.Equal(sprite, stage.Drawn.Find("Fire")!.Value.SpriteKey);
    }

    [Fact]
    public void It_starts_over_each_time_it_is_enabled()
    {
        var fire = stage.Place(b => b.Object("Fire").SpriteFrames(8f, true, "fire/a", "fire/b", "fire/c"));
        stage.Run(0.125f);

        fire.SetActive(false);
        fire.SetActive(true);
        // Had the clock carried on, 0.125 + 0.0625 = 0.1875 s would show "fire/b"; a fresh start
        // shows "fire/a".
        stage.Run(0.0625f);

        Assert.Equal(0, fire.GetComponent<SpriteFrameAnimation>()!.Frame);
        Assert.Equal("fire/a", stage.Drawn.Find("Fire")!.Value.SpriteKey);
    }
}
