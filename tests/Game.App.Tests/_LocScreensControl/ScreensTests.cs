/*
 * Plays the workshop location with its three screens and checks moving between them: spots lead
 * deeper, back buttons return, and an overlay with an interaction blocker covers each transition.
 * Stage registers the location with its screens and Screens finds their controller, which the
 * tests observe through OnScreenSwitched and through the state of overlay, blocker and colliders.
 * A transition counts as over once the overlay's object is inactive, so tests wait for that before
 * tapping on. The last tests cover how an activated clue calls the player back and locks the
 * spots.
 */
using _LocScreensControl;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;
using static Game.App.Tests.Support.WorkshopLocation;

namespace Game.App.Tests._LocScreensControl;

public sealed class ScreensTests
{
    static MainStage Stage(World? world = null) => new(templates: c => Register(c, screens: true), world: world);

    static ScreensController Screens(MainStage stage) => stage.Host.World.Find("Screens", includeInactive: true)!.GetComponent<ScreensController>()!;

    static void WaitForTransition(MainStage stage, ScreensController screens) =>
        stage.Host.RunUntil(() => !screens.overlay.SceneObject.ActiveSelf, 5f);

    /// <summary>
    /// Searches the active texts for the table and key, such as "Workshop/clue", so the check does
    /// not depend on any translated wording.
    /// </summary>
    static bool IsSaying(MainStage stage, string key)
    {
        var texts = new List<UIText>();
        stage.Host.World.FindComponents(texts);
        return texts.Any(t => t.SceneObject.ActiveInHierarchy && t.Text.Contains("Workshop/" + key));
    }

    [Fact]
    public void Spots_lead_deeper_and_back_buttons_return_the_way_the_player_came()
    {
        using var stage = Stage();
        stage.Start();
        var screens = Screens(stage);
        var switches = new List<(int, int)>();
        // Subscribed before the narrator line is closed, because the controller still reports a
        // first switch from the main view to itself, which the list below expects.
        screens.OnScreenSwitched += (from, to) => switches.Add((from, to));
        stage.CloseNarratorLine();

        Assert.True(screens.IsScreenActive(MainView));
        Assert.Null(stage.Host.World.Find("CupboardView"));
        var camera = stage.Cameras.MainCamera;
        var atSwitch = new List<(float X, float Y, float Size, float Overlay)>();
        foreach (var (tap, expected) in new[] { ("CupboardSpot", CupboardView), ("ShelfSpot", ShelfView), ("Back", CupboardView), ("Back", MainView) })
        {
            stage.Host.Tap(tap);
            Assert.True(screens.IsTransitionRunning, tap);
            Assert.True(screens.interactionBlocker!.SceneObject.ActiveSelf, tap);
            // Records the camera and overlay at the very moment of the switch, which cannot be
            // read once the transition is over. Subscribing around each tap keeps the initial
            // switch out, hence four samples beside five switches.
            screens.OnScreenSwitched += Record;
            WaitForTransition(stage, screens);
            screens.OnScreenSwitched -= Record;
            Assert.True(screens.IsScreenActive(expected), tap);
            Assert.False(screens.interactionBlocker.SceneObject.ActiveSelf, tap);
            // Counts the active screens, so a left screen that was not switched off fails even
            // when the right one is showing.
            Assert.Equal(1, screens.screens.Count(s => s.SceneObject.ActiveSelf));
        }

        Assert.Equal([(MainView, MainView), (MainView, CupboardView), (CupboardView, ShelfView), (ShelfView, CupboardView), (CupboardView, MainView)], switches);
        // Entering zooms fully in under a covering overlay: on the cupboard spot (its own focus), then on the shelf spot (the screen's).
        Assert.Equal((-2f, -1f, 2f, 1f), Rounded(atSwitch[0]));
        Assert.Equal((3f, 0f, 2f, 1f), Rounded(atSwitch[1]));
        // A leave switches once the exit's wait is over, while its fade runs on the zoom-in's longer duration: half way.
        Assert.All(atSwitch.Skip(2), s => Assert.InRange(s.Overlay, 0.4f, 0.6f));
        Assert.Equal(4, atSwitch.Count);
        // After two steps in and two steps out the camera must be back at its original size and
        // position, with no zoom left over.
        Assert.Equal(stage.Cameras.CameraFocuser.originSize, camera.OrthographicSize, 3);
        Assert.Equal(stage.Cameras.CameraFocuser.originPos, camera.Transform.Position);

        void Record(int from, int to) => atSwitch.Add((camera.Transform.Position.X, camera.Transform.Position.Y, camera.OrthographicSize, screens.overlay.Alpha));
        static (float, float, float, float) Rounded((float X, float Y, float Size, float Overlay) s) =>
            (MathF.Round(s.X, 2), MathF.Round(s.Y, 2), MathF.Round(s.Size, 2), MathF.Round(s.Overlay, 2));
    }

    [Fact]
    public void Taps_during_a_transition_are_swallowed()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var screens = Screens(stage);
        var switches = 0;
        screens.OnScreenSwitched += (_, _) => switches++;

        stage.Host.Tap("CupboardSpot");
        stage.Host.RunFor(0.3f);
        // Aimed at the cupboard spot's place in the world while its transition is still running,
        // so the tap has to meet the blocker.
        stage.Host.Tap(PointerTarget.WorldPoint(-2f, -1f));
        WaitForTransition(stage, screens);
        stage.Host.Tap(PointerTarget.WorldPoint(3f, 0f));
        stage.Host.RunFor(0.3f);
        // The tap before this one started the move to the shelf, so this one falls into that
        // transition. Two switches in all show that neither repeated tap counted.
        stage.Host.Tap(PointerTarget.WorldPoint(3f, 0f));
        WaitForTransition(stage, screens);

        Assert.Equal(2, switches);
        Assert.True(screens.IsScreenActive(ShelfView));
    }

    /// <summary>
    /// The workshop's screens have indices 0 to 2, so 3 is the first one past the end. A back
    /// button index of -1 means the screen was never entered and is ignored silently, while the
    /// other bad indices leave a warning.
    /// </summary>
    public static TheoryData<string, int, int, bool> BadIndices => new()
    {
        // case, spot's target screen (or -2 for a back button), back button's screen, logged
        { "a spot past the last screen", 3, 0, true },
        { "a negative spot", -1, 0, true },
        { "a back button past the last screen", -2, 5, true },
        { "a back button of a screen never entered", -2, -1, false },
    };

    [Theory]
    [MemberData(nameof(BadIndices))]
    public void A_spot_or_back_button_that_leads_nowhere_does_nothing(string @case, int enterIndex, int exitIndex, bool logged)
    {
        var logs = new RecordingLoggerFactory();
        // The recording logger goes in through the world, so warnings written while the stage runs
        // can be read at the end.
        using var stage = Stage(new World(logs.Logger));
        stage.StartAndOpen();
        var screens = Screens(stage);
        var switches = 0;
        screens.OnScreenSwitched += (_, _) => switches++;

        // The handlers are called directly with made-up indices, since the spots in the scene lead
        // to real screens. The click catcher is borrowed from a real spot, which leaves the index
        // as the only thing wrong.
        if (enterIndex != -2) screens.OnEnterClicked(MainView, new EnterInfo { clickCatcher = screens.screens[0].enterInfo[0].clickCatcher, enterScreenIndex = enterIndex });
        else
        {
            screens.screens[MainView].SetExitIndex(exitIndex);
            screens.OnExitClicked(MainView);
        }
        stage.Host.RunFor(0.5f);

        Assert.Equal(0, switches);
        Assert.False(screens.IsTransitionRunning, @case);
        Assert.False(screens.interactionBlocker!.SceneObject.ActiveSelf, @case);
        Assert.Equal(logged, logs.Logger.At(LogLevel.Warning).Any(l => l.Contains("which is not there")));
    }

    [Fact]
    public void A_custom_focus_serves_its_own_spot_only()
    {
        using var stage = Stage();
        stage.StartAndOpen();
        var main = Screens(stage).screens[MainView];
        var custom = main.enterInfo[0];
        var authored = main.transitionSettings.enterZoomInSetting.focusPosition;

        // The spot with its own focus is asked about first on purpose: if its position were
        // written into the shared settings, the two lookups after it would return it as well.
        Assert.Same(custom.customFocusPos, main.GetTransitionSettings(custom).enterZoomInSetting.focusPosition);
        Assert.Same(authored, main.GetTransitionSettings(new EnterInfo { clickCatcher = custom.clickCatcher }).enterZoomInSetting.focusPosition);
        Assert.Same(authored, main.GetTransitionSettings(null).enterZoomInSetting.focusPosition);
    }

    [Fact]
    public void The_clue_ready_line_calls_the_player_back_to_the_clue_screen_where_the_transitions_then_lock()
    {
        using var stage = Stage();
        var location = stage.StartAndOpen();
        var screens = Screens(stage);
        foreach (var tap in new[] { "Wrench", "Gear", "Closed", "Battery" }) stage.Host.Tap(tap);
        stage.Host.RunFor(1.5f);
        // The player leaves the main view before the last objects are used, so the clue becomes
        // active while another screen is showing.
        stage.Host.Tap("CupboardSpot");
        WaitForTransition(stage, screens);
        stage.Host.Tap("DoorClosed");
        stage.Host.Tap("Key");
        stage.Host.RunUntil(() => location.clueItem!.IsClueActivated, 5f);
        stage.Host.RunUntil(() => IsSaying(stage, "clue"), 5f);

        stage.CloseNarratorLine();
        // The back button must stay usable although the clue is active, or the player could not
        // return to the clue's screen.
        Assert.True(stage.Host.World.Find("Back")!.GetComponent<Engine.Physics2D.Collider2D>()!.Enabled);
        stage.Host.Tap("Back");
        WaitForTransition(stage, screens);
        stage.Host.RunFor(0.2f);

        Assert.True(screens.IsClueScreenActive());
        // Only after the return does the spot's collider go off, which keeps the player on the
        // clue screen.
        Assert.False(stage.Host.World.Find("CupboardSpot")!.GetComponent<Engine.Physics2D.Collider2D>()!.Enabled);
    }

    [Fact]
    public void A_clue_activated_on_its_own_screen_says_nothing_and_locks_at_once()
    {
        using var stage = Stage();
        // Stored before the stage starts, so the location opens with this state and the clue
        // activates without a single tap, on the screen the player is already on.
        stage.Store.SetInt("location_state_CityCenter", 0b1111);
        var location = stage.StartAndOpen();
        stage.Host.RunUntil(() => location.clueItem!.IsClueActivated, 5f);
        // Leaves time for a narrator line to appear, so that its absence means something.
        stage.Host.RunFor(0.5f);

        Assert.False(IsSaying(stage, "clue"));
        Assert.False(stage.Host.World.Find("CupboardSpot")!.GetComponent<Engine.Physics2D.Collider2D>()!.Enabled);
    }
}
