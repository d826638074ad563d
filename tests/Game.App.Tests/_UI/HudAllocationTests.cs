using Game.App.Tests._Game;

namespace Game.App.Tests._UI;

/// <summary>Once warmed up, the display's frames allocate nothing: at rest over a location and all through the clue-show effect.</summary>
public sealed class HudAllocationTests
{
    [Fact]
    public void A_steady_frame_over_a_location()
    {
        using var play = new HudPlay();
        play.Find(1);
        play.Stage.Host.RunFor(2.5f);

        Assert.Equal(0, Allocations.Steady(() => play.Stage.Host.RunFrames(6)));
    }

    // From the hand's sweep through the icons' slide to the papers and the clue icon's rise.
    [Theory]
    [InlineData(1.1f)]
    [InlineData(1.45f)]
    [InlineData(1.9f)]
    [InlineData(2.6f)]
    public void Frames_of_the_clue_effect(float secondsIn)
    {
        using var play = new HudPlay();
        play.Stage.Host.RunFor(2.5f);
        play.Hud.ShowItemForClue(null);
        play.Stage.Host.RunFor(secondsIn);

        Assert.Equal(0, Allocations.Steady(() => play.Stage.Host.RunFrames(4)));
    }
}
