/*
 * Drives the map menu over a MapMenuStage and checks whole trips: from a part's map into a
 * location, back when the game ends, and through the dialogs and ads that follow. Settling is read
 * from the log: a map whose follow-up has started adds a "BG_MAP_ After" line, so a test counts
 * those lines before it ends a game and hands the count to UntilSettled. CityCenter is the
 * location that can really be played here. Tapping one without a template ends in the error
 * dialog, which serves both as the failure case and as proof that the map takes taps again.
 */
using Engine.UI;
using _CoreServicesAndTools._MainInfrastructure;
using Game.App.Tests.Support;
using _UI;

namespace Game.App.Tests._UI;

// The dialog service and the game manager are one per main scene, so these never run beside other tests.
public sealed class MapMenuTests
{
    /// <summary>
    /// LocName values 0 to 2; with them completed, CityCenter, value 3, can be started from its
    /// icon.
    /// </summary>
    static readonly LocName[] BeforeCityCenter = [LocName.NewLife, LocName.NewHome, LocName.CentralPark];

    [Fact]
    public void The_main_scene_opens_part_1_and_two_quick_taps_on_a_location_start_it_once_and_put_the_map_away()
    {
        using var stage = new MapMenuStage();
        stage.Complete(BeforeCityCenter);
        var map = stage.Open(GamePartType.Part_1);

        Assert.Same(map.tr, stage.Menu.scrollRect.Content);
        Assert.Equal("Sparks over Merrow Bay", stage.Menu.partTitle!.GetComponent<UIText>()!.Text);
        Assert.Empty(stage.MissingDialogs);

        stage.TapIcon(LocName.CityCenter);
        // The second tap comes before the wait for the load. If it were taken as another start, a
        // second workshop would turn up in the count below, which includes inactive objects.
        stage.Host.Tap("MapIcon_CityCenter");
        stage.Host.RunUntil(() => stage.Main.Game.IsLocationStarted || stage.Main.Game.Location is not null, 10f);
        stage.Host.RunFor(0.5f);

        Assert.Single(FindAll<WorkshopLocation>(stage));
        Assert.False(stage.Menu.SceneObject.ActiveSelf);
        Assert.Equal(0, stage.Maps);
        // The map was the scroll view's content and is now gone, so the view must point at its
        // default content again and not at a destroyed object.
        Assert.Same(stage.Menu.defaultScrollContent, stage.Menu.scrollRect.Content);
    }

    [Fact]
    public void A_map_starts_a_loaded_location_itself_and_its_game_ends_under_the_part_it_was_given()
    {
        using var stage = new MapMenuStage();
        var map = stage.Open(GamePartType.Part_1);
        var main = stage.Main;
        // Instantiated straight from its template, so the map receives a location that is already
        // loaded and the loading path is left out.
        var location = main.Templates.Get(nameof(LocName.CityCenter)).Instantiate(main.Scope, stage.Host.World.ActiveScene).GetComponent<WorkshopLocation>()!;
        var ended = new List<GamePartType>();
        main.Manager.OnGameEndedEvent += ended.Add;

        // The map shows Part_1 but is handed Part_2; the differing values let the end event prove
        // that the given part is the one reported.
        map.StartLocation(GamePartType.Part_2, location);
        main.CloseNarratorLine();
        stage.Host.RunUntil(() => main.Game.IsLocationStarted, 5f);
        var playing = (main.Game.Location, main.Hud.SceneObject.ActiveSelf);
        main.Hud.QuitGame();
        stage.Host.RunFrame();

        Assert.Equal((location, true), playing);
        Assert.Equal([GamePartType.Part_2], ended);
    }

    [Fact]
    public void A_failed_start_shows_its_error_keeps_the_map_and_after_a_good_start_the_game_end_brings_the_map_back_once()
    {
        using var stage = new MapMenuStage();
        stage.Complete(BeforeCityCenter);
        stage.Open(GamePartType.Part_1);

        stage.TapIcon(LocName.CentralPark);
        stage.Host.RunUntil(() => stage.Host.World.Find(DialogsManager.ERROR_DIALOG_KEY) is { ActiveSelf: true }, 10f);
        var error = stage.Host.World.Find(DialogsManager.ERROR_DIALOG_KEY)!.GetComponent<ErrorInfoDialog>()!;
        Assert.Equal("This place could not be opened. Reason: Unexpected error occured...", error.infoText.Text);
        Assert.True(stage.Menu.SceneObject.ActiveSelf);
        Assert.Equal(1, stage.Maps);

        // The dialog's blocker must lift before OK can take the tap.
        stage.Host.RunUntil(() => !error.raycastBlocker.ActiveSelf, 3f);
        stage.Host.Tap("OkButton");
        stage.Host.RunUntil(() => !error.IsShown, 3f);
        stage.StartFromMap(LocName.CityCenter);
        Assert.False(stage.Menu.SceneObject.ActiveSelf);

        // Must be counted before the game finishes, since UntilSettled waits for one line more
        // than this number.
        var before = stage.Lines("BG_MAP_ After").Count();
        stage.Main.Game.FinishGame();
        stage.UntilSettled(before);
        stage.Host.RunFor(1f);

        // One line although two starts were tried: a listener left by the failed start would
        // handle the same end twice.
        Assert.Single(stage.Lines("BG_MAP_ OnGameEnded partType: Part_1"));
        Assert.True(stage.Menu.SceneObject.ActiveSelf);
        Assert.Equal(1, stage.Maps);

        // Nothing opened, so nothing follows; and the end of the next game is heard once again.
        stage.StartFromMap(LocName.CityCenter);
        before = stage.Lines("BG_MAP_ After").Count();
        stage.Main.Game.FinishGame();
        stage.UntilSettled(before);
        // Two in all, one for each finished game; a listener added twice would push the count
        // higher.
        Assert.Equal(2, stage.Lines("BG_MAP_ OnGameEnded").Count());
        Assert.Equal(1, stage.Maps);
        Assert.Empty(stage.MissingDialogs);
    }

    [Fact]
    public void A_played_location_that_opens_the_next_brings_the_map_back_with_the_interstitial_then_the_map_takes_taps()
    {
        var ads = new ScriptedAdsNetwork();
        using var stage = new MapMenuStage(ads);
        stage.Complete(BeforeCityCenter);
        stage.Open(GamePartType.Part_1);
        stage.StartFromMap(LocName.CityCenter);

        var before = stage.Lines("BG_MAP_ After").Count();
        // Tapped in this order, the six objects bring the clue item to activation. The Blueprint
        // is tapped only after that has happened.
        foreach (var name in new[] { "Wrench", "Gear", "DoorClosed", "Key", "Closed", "Battery" }) stage.Host.Tap(name);
        stage.Host.RunUntil(() => stage.Main.Game.Location!.clueItem!.IsClueActivated, 10f);
        stage.Host.Tap("Blueprint");
        stage.Main.CloseNarratorLine();
        stage.UntilSettled(before);

        Assert.True(stage.Main.SavedCompleted);
        Assert.Equal(1, ads.Shown);
        Assert.Empty(stage.MissingDialogs);
        // The next location has no template: the tap reaches the starter, which reports it.
        stage.TapIcon(LocName.RoboArt);
        stage.Host.RunUntil(() => stage.Host.World.Find(DialogsManager.ERROR_DIALOG_KEY) is not null, 5f);
    }

    /// <summary>
    /// In each row the completed locations run from 0 without a gap and the stored number is the
    /// last of them. "pandemic" completes 0 to 10 and stores 10, and is the one row that expects an
    /// interstitial, followed by the remove-ads dialog.
    /// </summary>
    public static TheoryData<string, LocName[], int, bool, string[], int, bool> Returns => new()
    {
        // what, completed, stored last opened, interstitial loaded, dialogs asked for, interstitials, the pack menu shown instead
        { "the tutorial", [LocName.NewLife], 0, true, [], 0, false },
        { "pandemic", [.. Enumerable.Range(0, 11).Select(i => (LocName)i)], 10, true, [DialogsManager.REMOVE_ADS_DIALOG_KEY], 1, false },
        { "the visit", [.. Enumerable.Range(0, 8).Select(i => (LocName)i)], 7, true, [DialogsManager.ONE_TIME_OFFER_DIALOG_KEY], 0, false },
        { "antivirus", [.. Enumerable.Range(0, 14).Select(i => (LocName)i)], 13, true, [DialogsManager.FACEBOOK_DIALOG_KEY], 0, false },
        { "robot art", [.. Enumerable.Range(0, 5).Select(i => (LocName)i)], 4, false, [DialogsManager.RATE_DIALOG_KEY], 0, false },
        { "the last location", [.. Enumerable.Range(0, 15).Select(i => (LocName)i)], 14, true, [DialogsManager.PART_COMPLETED_KEY], 0, true },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_return_to_the_map_asks_for_its_follow_up_and_the_map_takes_taps_again(string what, LocName[] completed, int lastOpened,
        bool loaded, string[] dialogs, int interstitials, bool packs)
    {
        // The label only tells the rows apart in the test results; the discard counts as its use.
        _ = what;
        var ads = new ScriptedAdsNetwork { Fills = loaded };
        using var stage = new MapMenuStage(ads);
        stage.Complete(completed);
        // Has to be stored before the map opens, so that the return finds this number as the last
        // opened location of Part_1.
        stage.Main.Store.SetInt("prev_las_loc_opened_Part_1", lastOpened);

        stage.Open(GamePartType.Part_1, fromMenu: false);
        // Waits for each expected dialog in turn and throws if one will not close; with an empty
        // list it does nothing.
        stage.CloseDialogs(dialogs);

        Assert.Empty(stage.MissingDialogs);
        Assert.Equal(interstitials, ads.Shown);
        Assert.Single(stage.Lines("BG_MAP_ After"));
        // The part-completed dialog, once closed, leads to the packs, and the map goes.
        Assert.Equal((packs, packs ? 0 : 1), (stage.Packs.SceneObject.ActiveSelf, stage.Maps));
        // Ends here for the last location, because no map is left whose icon could be tapped.
        if (packs) return;

        // The completed first location has no template: the tap reaches the starter, which reports it.
        stage.TapIcon(LocName.NewLife);
        stage.Host.RunUntil(() => stage.Host.World.Find(DialogsManager.ERROR_DIALOG_KEY) is not null, 5f);
    }

    /// <summary>
    /// Includes inactive objects, so a duplicate that is merely hidden is still counted.
    /// </summary>
    static List<T> FindAll<T>(MapMenuStage stage) where T : class
    {
        var found = new List<T>();
        stage.Host.World.FindComponents(found, includeInactive: true);
        return found;
    }
}
