using Engine;
using Engine.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The same path in a real window: the scripted gestures drive the window's frames, and the screens are saved as pictures.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_cove_plays_from_the_map_to_its_end_in_a_real_window()
    {
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.AcceptPrivacy();
        game.RunUntilMainScene();

        OpenPart2(game);
        Capture(window, output, "walkthrough-map-part-2.png", 2f);
        PlayCove(game, inPlay: () => Capture(window, output, "walkthrough-meeting-place.png", 2f));
        Capture(window, output, "walkthrough-map-part-2-after.png", 2f);

        Assert.Equal(1, Store(game).GetInt("location_completed_MeetingPlace"));
    }
}
