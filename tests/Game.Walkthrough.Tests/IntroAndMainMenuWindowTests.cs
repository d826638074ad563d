/*
 * Drives a launch with an untouched intro through a window and takes a picture at each stage. Each
 * step waits for a named object to be active, through Shown, and only then captures, so a picture
 * belongs to a known moment. The pictures are judged together at the end by how many colours they
 * hold. The stages build on one another: each tap needs the screen that the step before it brought
 * up.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using _UI;
using Engine;
using Engine.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Walkthrough.Tests;

/// <summary>A first launch in a real window: the intro as it plays, the main menu after it, and Continue into the next location of the story.</summary>
public sealed class IntroAndMainMenuWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_first_launch_plays_the_intro_then_the_main_menu_whose_continue_starts_the_next_location()
    {
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        // The host runs its frames through the window and shares its world, so what the game does
        // is also what Capture sees.
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.CompleteTutorial();
        // Part 1 done: the story goes on with the cove.
        var store = CovePlaythrough.Store(game);
        // The range includes both ends, and the enum's name completes the key, as in
        // location_completed_NewLife. With these set, Continue leads to MeetingPlace, which the
        // wait after the tap relies on.
        for (var location = LocName.NewLife; location <= LocName.Victory; location++) store.SetInt("location_completed_" + location, 1);
        game.AcceptPrivacy();

        game.RunInStepWithTheClock(() => Shown(game, "IntroStartText"), "opening text");
        var opening = Capture(window, output, "intro-opening-text.png", 3f);
        game.RunInStepWithTheClock(() => Shown(game, "ChannelsAnimation") && Shown(game, "Hand"), "television");
        var television = Capture(window, output, "intro-television.png", 3f);
        game.RunInStepWithTheClock(() => Shown(game, "IntroEndText"), "closing text");
        var closing = Capture(window, output, "intro-closing-text.png", 3f);
        game.RunUntilMainScene();
        var menu = Capture(window, output, "main-menu.png", 2f);

        game.Host.Tap("MapsButton");
        var maps = Capture(window, output, "main-menu-maps.png", 1.5f);
        game.Host.Tap("ChaptersLockedButton");
        var toast = Capture(window, output, "main-menu-toast.png", 1f);
        game.Host.Tap("QuestBackButton");
        game.RunInStepWithTheClock(() => Shown(game, "ContinueButton"), "main panel");
        game.Host.RunFor(1f);
        game.Host.Tap("ContinueButton");
        // While no location is loaded the chain yields null, the pattern fails and the wait goes
        // on.
        game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is { LocName: LocName.MeetingPlace }, "cove");
        var cove = Capture(window, output, "main-menu-continue-cove.png", 3f);

        // A picture of one flat colour counts as 1 and fails; text on a plain ground needs only a
        // second colour. The richer screens must pass 100.
        Assert.All([opening, television, closing], shot => Assert.True(Colours(shot) > 1, "the intro drew nothing"));
        Assert.True(Colours(television) > 100, "the television is missing");
        Assert.All([menu, maps, toast, cove], shot => Assert.True(Colours(shot) > 100, "a screen is missing"));
    }

    /// <summary>
    /// An object that does not exist yet gives false just as an inactive one does, so this can be
    /// polled before its scene has loaded.
    /// </summary>
    static bool Shown(GameLaunch game, string name) => game.Host.World.Find(name) is { ActiveInHierarchy: true };
}
