/*
 * Plays scripted runs of the game in a real window, saves pictures along the way, then checks the
 * stored progress, the hint panels or the colours in the pictures. Taps go to a HeadlessHost whose
 * frames are run by the window's RunFrame over the same World, so Capture photographs the state
 * the script has just reached. Four tests start from WindowedGame; the intro test builds the same
 * pieces itself, because it has to stop at screens that WindowedGame runs past.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using _UI;
using Engine;
using Engine.Hosting;
using Engine.Raylib.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>
/// The same paths in a real window: the scripted gestures drive the window's frames, and the
/// screens are saved as pictures. One class, so only one window is open at a time.
/// </summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The stored flag is checked last, so the pictures are already taken when the location turns
    /// out not to count as completed.
    /// </summary>
    [SkippableFact]
    public void The_cove_plays_from_the_map_to_its_end_in_a_real_window()
    {
        using var run = new WindowedGame();
        var (window, game) = (run.Window, run.Game);

        OpenPart2(game);
        Capture(window, output, "walkthrough-map-part-2.png", 2f);
        PlayCove(game, inPlay: () => Capture(window, output, "walkthrough-meeting-place.png", 2f));
        Capture(window, output, "walkthrough-map-part-2-after.png", 2f);

        Assert.Equal(1, Store(game).GetInt("location_completed_MeetingPlace"));
    }

    [SkippableFact]
    public void The_office_plays_from_the_map_to_its_end_in_a_real_window()
    {
        using var run = new WindowedGame();
        var (window, game) = (run.Window, run.Game);
        // Counts the calls of inOffice. The lambda raises it before building the name, so the
        // first call saves walkthrough-new-life-office-1.png and the second office-2.png, and no
        // call overwrites the picture of an earlier one.
        var office = 0;

        OfficePlaythrough.PlayOffice(game,
            inOffice: () => Capture(window, output, $"walkthrough-new-life-office-{++office}.png", 1f),
            inWorkshop: () => Capture(window, output, "walkthrough-new-life-workshop.png", 1f),
            robotWakes: () => Capture(window, output, "walkthrough-new-life-robot.png", 2.5f));
        Capture(window, output, "walkthrough-map-part-1-after.png", 2f);

        Assert.Equal(1, Store(game).GetInt("location_completed_NewLife"));
    }

    [SkippableFact]
    public void A_new_player_is_guided_through_the_office_in_a_real_window()
    {
        // For a new player the constructor only accepts the privacy question, which leaves the way
        // into the tutorial to EnterTutorial.
        using var run = new WindowedGame(newPlayer: true);
        var (window, game) = (run.Window, run.Game);
        var (office, tutorial) = TutorialPlaythrough.EnterTutorial(game);

        TutorialPlaythrough.CoffeeStep(game, office, tutorial);
        TutorialPlaythrough.BookStep(game, office, tutorial, withHand: () => Capture(window, output, "tutorial-new-life-office.png", 0.5f));
        TutorialPlaythrough.PlayOn(game, office, tutorial, inWorkshop: () => Capture(window, output, "tutorial-new-life-workshop.png", 0.5f),
            fromBackpack: () => Capture(window, output, "tutorial-new-life-backpack.png", 0.5f));
        Capture(window, output, "tutorial-map-part-1-after.png", 2f);

        Assert.Equal(1, Store(game).GetInt("tutorial_completed"));
    }

    [SkippableFact]
    public void The_hint_panels_rise_over_the_cove_in_a_real_window()
    {
        using var run = new WindowedGame();
        var (window, game) = (run.Window, run.Game);
        OpenPart2(game);
        EnterCove(game);
        var controller = GameManager.shared!.hintsController!;

        game.Host.Tap("ItemIcon_0");
        Capture(window, output, "hint-button-meeting-place.png", 1.5f);
        // Read before the next tap, because each tap here brings up another panel. The asserts
        // wait until the end, so a wrong panel type does not cost the later pictures.
        var offered = controller.CurrentPanel?.panelType;
        game.Host.Tap("UseHintButton");
        Capture(window, output, "hint-shown-meeting-place.png", 1.5f);
        var bought = controller.CurrentPanel?.panelType;

        var coins = game.Startup.AppScope.Resolve<ResourceManager>();
        // Spends the whole balance, so that the tap on the detailed hint finds no coins and brings
        // up the market.
        coins.UseResource(coins.GetResourceCount(ResourceType.Coins), ResourceType.Coins);
        game.Host.Tap("DetailedHintButton");
        Capture(window, output, "hint-market-meeting-place.png", 1.5f);

        Assert.Equal(PanelType.HINT_BTN, offered);
        Assert.Equal(PanelType.HINT_SHOWN, bought);
        Assert.Equal(PanelType.MARKET, controller.CurrentPanel?.panelType);
    }

    [SkippableFact]
    public void The_first_launch_plays_the_intro_then_the_main_menu_whose_continue_starts_the_next_location()
    {
        // Built by hand so that the tutorial and location flags are in the store before
        // AcceptPrivacy lets the launch go on to the intro.
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.CompleteTutorial();
        // Part 1 done: the story goes on with the cove.
        var store = Store(game);
        // Keys are built from the enum names, such as location_completed_NewLife, and both ends
        // are included. The range follows the enum's order, so a member added between NewLife and
        // Victory would be marked completed too.
        for (var location = LocName.NewLife; location <= LocName.Victory; location++) store.SetInt("location_completed_" + location, 1);
        game.AcceptPrivacy();

        game.RunInStepWithTheClock(() => Shown(game, "IntroStartText"), "opening text");
        var opening = Capture(window, output, "intro-opening-text.png", 3f);
        // Waits for both objects, so the picture is not taken while the hand is still missing.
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
        // The way back from the maps takes frames, so the button must be active again before it
        // can be tapped.
        game.RunInStepWithTheClock(() => Shown(game, "ContinueButton"), "main panel");
        game.Host.RunFor(1f);
        game.Host.Tap("ContinueButton");
        game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is { LocName: LocName.MeetingPlace }, "cove");
        var cove = Capture(window, output, "main-menu-continue-cove.png", 3f);

        // More than one colour is a low bar that only a blank frame fails, which suits screens of
        // text. The television also gets the higher bar below, since a frame with 5 colours would
        // pass here without it.
        Assert.All([opening, television, closing], shot => Assert.True(Colours(shot) > 1, "the intro drew nothing"));
        Assert.True(Colours(television) > 100, "the television is missing");
        Assert.All([menu, maps, toast, cove], shot => Assert.True(Colours(shot) > 100, "a screen is missing"));
    }

    /// <summary>
    /// False both when no object has that name and when it or a parent is inactive, so it can be
    /// polled before the screen exists.
    /// </summary>
    static bool Shown(GameLaunch game, string name) => game.Host.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>The game in a real window over a fresh data folder, past the privacy question and the intro, on its main menu.</summary>
    sealed class WindowedGame : IDisposable
    {
        readonly TempFolder data = new();

        /// <param name="newPlayer">Starts as a player who has not been through the tutorial; otherwise the game opens on the pack menu.</param>
        public WindowedGame(bool newPlayer = false)
        {
            var world = new World();
            try
            {
                Window = Open(world, data.File("art-cache"));
            }
            catch
            {
                // When Open throws, the constructor never finishes and the caller's using has
                // nothing to dispose, so the folder is removed here. The bare throw passes the
                // exception on unchanged, so the test runner sees the real reason.
                data.Dispose();
                throw;
            }
            Game = new GameLaunch(data, host: new HeadlessHost(world, Window.RunFrame), newPlayer: newPlayer);
            if (newPlayer) Game.AcceptPrivacy();
            else FirstLaunchToMainMenu(Game);
        }

        public RaylibHost Window { get; }

        public GameLaunch Game { get; }

        public void Dispose()
        {
            // The game goes first because its host runs frames through the window, and the folder
            // last because both were given paths in it.
            Game.Dispose();
            Window.Dispose();
            data.Dispose();
        }
    }
}
