/*
 * Checks how long the loading screen stays up after a prefab has arrived while the world reports
 * that art is still loading. A stub put on the world before the load says when the art is settled,
 * and the test counts the frames until the screen closes. One case settles after 20 frames; the
 * other never settles within the test and must end at the time limit.
 */
using Engine.Rendering;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class PrefabsFactoryArtWaitTests
{
    sealed class WindowArt : IArtLoading
    {
        /// <summary>
        /// Starts false, so the art counts as unsettled from the moment the load begins.
        /// </summary>
        public bool IsSettled { get; set; }
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(1000, 180)]
    public void Behind_the_loading_screen_a_window_still_rasterising_the_new_art_keeps_the_screen_up_until_it_is_in(int framesOfArt, int framesShown)
    {
        using var stage = new LoadingStage();
        var art = new WindowArt();
        stage.host.World.ArtLoading = art;
        var arrived = false;
        stage.factory.LoadPrefabWithLoadingScreen<TestDialog>("MarketDialog", (component, _) => arrived = component is not null);
        stage.host.RunUntil(() => arrived, 5f);

        var shown = 0;
        // The limit of 400 frames lies well above the 180 expected (3 s at 60 frames a second), so
        // a screen that never closes fails the test instead of hanging it. A screen already closed
        // here gives 0 frames and fails too.
        for (var frame = 0; frame < 400 && stage.ScreenShown; frame++)
        {
            art.IsSettled = frame >= framesOfArt;
            stage.host.RunFrame();
            shown++;
        }

        // At most three seconds of waiting, so art that never comes cannot hold the game.
        Assert.InRange(shown, framesShown, framesShown + 2);
        Assert.False(stage.ScreenShown);
    }
}
