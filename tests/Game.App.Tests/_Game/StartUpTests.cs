/*
 * Plays whole game launches from the start scene to the main scene and checks the path between:
 * intro, consent and privacy questions, loading bar, store and error dialog. Each test owns a temp
 * data folder; passing the same folder to a second GameLaunch makes it a repeat launch, and the
 * first must be disposed before that. Tests that need broken or altered content give the launch an
 * OfflineContent folder and edit its files before starting. Waiting is done by stepping frames
 * until a condition holds, with a label for what was awaited.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using _Game;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

public sealed class StartUpTests
{
    [Fact]
    public void The_first_launch_goes_through_the_intro_scene_and_the_next_one_straight_to_the_main_scene()
    {
        using var data = new TempFolder();
        using (var first = new GameLaunch(data))
        {
            first.AcceptPrivacy();
            first.RunUntilMainScene();
            // The whole list is compared, so an extra scene load or a changed order fails too.
            Assert.Equal([GameInitialization.CutSceneKey, GameInitialization.MainSceneKey], first.Scenes);
            Assert.Equal(1, first.Startup.AppScope.Resolve<Engine.Storage.IKeyValueStore>().GetInt(GameInitialization.IS_CUT_SCENE_SHOW));
            Assert.NotNull(GameManager.shared);
            Assert.True(first.Host.World.Screen.NeverSleep);
            // The consent step queued the advertising start.
            using var crashLog = new StreamReader(new FileStream(data.File(CrashReporter.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Contains("Ads start init, initCount: 1, sourceCall: ConsentInfoUpdateCallback, no consent required", crashLog.ReadToEnd());
        }

        using var second = new GameLaunch(data);
        // Privacy is not accepted again here: the answer from the first launch must have been
        // kept, or the main scene would not be reached.
        second.RunUntilMainScene();
        Assert.Equal([GameInitialization.MainSceneKey], second.Scenes);
        Assert.Contains(second.Logs.Logger.Lines, l => l.Message.StartsWith("START__ time Localization init: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_change_leaves_the_writes_before_it_in_the_store_file_though_the_journal_was_deleted()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        var journal = data.File(GameStartup.StoreFileName + "-wal");
        // File.Delete is silent about a missing file, so without this check the test could pass
        // without having removed any journal.
        Assert.True(File.Exists(journal));
        File.Delete(journal);

        launch.AcceptPrivacy();
        launch.RunUntilMainScene();

        // What a kill leaves now: the store's own file alone.
        var survivor = data.File("survivor.db");
        // A copy is read because the launch still holds the store open. The "-wal" file is
        // SQLite's write-ahead log, and the copy comes without it, so the flag can be read back
        // only if the scene change had moved it into the main file.
        File.Copy(data.File(GameStartup.StoreFileName), survivor);
        using var kept = new Engine.Storage.SqliteKeyValueStore(survivor, launch.Logs.Logger);
        Assert.Equal(1, kept.GetInt(GameInitialization.IS_CUT_SCENE_SHOW));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_stops_the_start_naming_it_and_is_left_in_place()
    {
        using var data = new TempFolder();
        // A folder standing where the store file belongs makes opening fail whatever the user's
        // rights are.
        Directory.CreateDirectory(data.File(GameStartup.StoreFileName));

        var stopped = Assert.Throws<Engine.Storage.StoreUnavailableException>(() => new GameLaunch(data));

        Assert.Equal(data.File(GameStartup.StoreFileName), stopped.Path);
        // The trailing wildcard would also find a renamed copy or a side file, so one exact entry
        // proves that the path was neither moved aside nor replaced.
        Assert.Equal([data.File(GameStartup.StoreFileName)], Directory.GetFileSystemEntries(data.Path, GameStartup.StoreFileName + "*"));
    }

    [Fact]
    public void The_connectivity_test_repeats_from_start_up_on_without_anyone_asking_for_it()
    {
        using var site = new LoopbackSite();
        using var data = new TempFolder();
        // The connectivity check is pointed at a site on this machine, whose recorded requests are
        // the evidence that the test repeats.
        using var content = new OfflineContent(site.Address("status", LoopbackSite.Answer.Up));
        using var launch = new GameLaunch(data, content.Path);

        // Its second test comes a wait after the first, while the privacy question is still open.
        launch.RunInStepWithTheClock(() => site.Requests.Count >= 2, "second connectivity test");

        // Still the start scene, so the repeats came from start-up itself and not from anything in
        // the main scene.
        Assert.Equal(GameStartup.StartSceneKey, launch.Host.World.ActiveScene.Name);
    }

    [Fact]
    public void The_location_starter_starts_a_location_with_its_hints_or_reports_one_readable_error()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
        // Resolved from the scene scope, not the app scope, so the main scene has to be loaded
        // first.
        var starter = launch.Startup.Scenes.SceneScope!.Resolve<LocationStarter>();
        var outcomes = new List<string>();

        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.NewHome, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for a location that is not built");
        // The extra half second gives a second callback time to arrive; comparing the whole list
        // then shows that exactly one answer was given.
        launch.Host.RunFor(0.5f);
        Assert.Equal(["This place could not be opened. Reason: Unexpected error occured..."], outcomes);

        // Cleared so that the wait below cannot be satisfied by the answer to the previous
        // location.
        outcomes.Clear();
        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for the cove");
        launch.Host.RunFor(0.5f);
        Assert.Equal(["started"], outcomes);
        var location = GameManager.shared!.game!.Location!;
        Assert.Equal(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, location.LocName);
        // One hint text for each findable item and one more: a location with 5 items must have 6.
        Assert.Equal(location.findableItems.Count + 1, location.textsData.hintsData.Count);
    }

    [Fact]
    public void On_a_repeat_launch_the_bar_heads_for_0_95_then_0_75_and_the_main_scene_loads_under_it_at_once()
    {
        using var data = new TempFolder();
        using (var first = new GameLaunch(data))
        {
            // The earlier launch gets the tutorial, the privacy answer and the intro out of the
            // way, so the launch measured below has none of them to stop at.
            first.CompleteTutorial();
            first.AcceptPrivacy();
            first.SkipIntro();
            first.RunUntilMainScene();
        }

        using var launch = new GameLaunch(data);
        var screen = launch.Startup.AppScope.Resolve<LoadingScreenController>().LoadingScreen;
        var targets = new List<float>();
        (float Target, float Fill)? atMainScene = null;
        // Target and fill are copied inside the event, because frames run after it would move the
        // bar before the test could look.
        launch.Startup.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == GameInitialization.MainSceneKey) atMainScene = (screen.TargetProgress, screen.progressBar.FillAmount);
        };
        launch.RunInStepWithTheClock(() =>
        {
            // Sampled after each step and kept only when the value differs from the last one, so a
            // target held for many frames gives one entry. Targets set while the screen is hidden
            // are not counted.
            if (screen.SceneObject.ActiveSelf && (targets.Count == 0 || targets[^1] != screen.TargetProgress)) targets.Add(screen.TargetProgress);
            return atMainScene is not null;
        }, "main scene");
        launch.RunInStepWithTheClock(() => !screen.SceneObject.ActiveSelf, "loading screen hidden");
        // Inactive children are searched as well, so a hidden menu is still found and the failure
        // comes from the panel check below. Single also demands that just one root holds a menu.
        var menu = launch.Host.World.ActiveScene.Roots.Select(r => r.GetComponentInChildren<MainMenu>(includeInactive: true)).Single(m => m is not null)!;

        // 0.4 is set in the same frame as 0.95: the string tables were loaded before the consent questions.
        Assert.Equal([0.95f, 0.75f], targets);
        // Loaded straight away: not behind a load of the screen's own, which would have sent its bar to the end first.
        Assert.Equal(0.75f, atMainScene!.Value.Target);
        // The bar had already filled past 0.75 on its way to 0.95, so lowering the target must
        // leave the fill where it is.
        Assert.True(atMainScene.Value.Fill > 0.75f, "the bar moved back");
        // One showing of the screen from the start to the main menu.
        Assert.True(menu.mainPanel.ActiveInHierarchy);
    }

    [Fact]
    public void A_start_up_that_fails_shows_an_error_in_its_own_English_words_whose_OK_tries_again()
    {
        using var data = new TempFolder();
        using var content = new OfflineContent();
        var table = content.File("localization/en/General.json");
        var good = File.ReadAllText(table);
        // Broken before the launch begins, so the very first load of the tables fails. The good
        // text is kept in memory for the repair.
        File.WriteAllText(table, "{ broken");
        using var launch = new GameLaunch(data, content.Path);

        var dialog = WaitForError(launch);
        Assert.Equal(GameStartup.StartSceneKey, launch.Host.World.ActiveScene.Name);
        Assert.Contains("could not start", dialog.infoText.Text);
        // The table that failed cannot give the dialog its title and button: they read as the English tables would.
        Assert.Equal(EnglishEntry("Dialogs", "ErrorTitle"), Text(dialog, "Title"));
        Assert.Equal(EnglishEntry("General", "Ok"), Text(dialog, "OkButton"));

        // Repaired before OK is tapped, since the retry reads the table again and would otherwise
        // fail in the same way.
        File.WriteAllText(table, good);
        launch.Host.RunFor(1.5f);
        launch.Host.Tap("OkButton");
        // The failure came before the privacy question was answered, so the retried start still
        // has to ask it.
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
    }

    [Fact]
    public void A_main_scene_that_fails_to_load_after_the_intro_or_on_a_repeat_launch_shows_the_start_up_error_with_its_retry()
    {
        using var data = new TempFolder();
        using var content = new OfflineContent();
        // A catalogue entry that claims the main scene's key as a file: its load fails, the start and intro scenes load.
        File.WriteAllText(content.File("assets.json"), """{ "files": [ { "key": "MainScene", "path": "text/none.txt" } ] }""");
        using var launch = new GameLaunch(data, content.Path);
        launch.AcceptPrivacy();

        var dialog = WaitForError(launch);
        // The intro was loaded but the main scene was not, so the intro scene is still the active
        // one behind the dialog.
        Assert.Equal(GameInitialization.CutSceneKey, launch.Host.World.ActiveScene.Name);
        Assert.Contains("could not start", dialog.infoText.Text);
        // The pattern accepts both a loading screen that is hidden and one that is not found; only
        // a visible one fails.
        Assert.False(launch.Host.World.Find("LoadingScreen") is { ActiveInHierarchy: true });

        launch.Host.RunFor(1.5f);
        launch.Host.Tap("OkButton");
        launch.RunInStepWithTheClock(() => launch.Host.World.ActiveScene.Name == GameStartup.StartSceneKey, "start scene again");
        WaitForError(launch);
        // The retry goes back to the start scene and then straight to the main scene, because the
        // intro has already been shown. That load fails again, so no third scene is recorded.
        Assert.Equal([GameInitialization.CutSceneKey, GameStartup.StartSceneKey], launch.Scenes);
        Assert.Equal(2, launch.Logs.Logger.Lines.Count(l => l.Message.Contains("the player is offered a retry", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_the_advertising_consent_required_its_form_comes_first_and_then_the_privacy_question()
    {
        using var data = new TempFolder();
        using var content = new OfflineContent();
        var consent = content.File("config/Consent.json");
        // If the shipped file stops containing this exact text, the replacement changes nothing
        // and the check for the Required status below fails.
        File.WriteAllText(consent, File.ReadAllText(consent).Replace("\"isAdsConsentRequired\": false", "\"isAdsConsentRequired\": true"));
        using var launch = new GameLaunch(data, content.Path);

        // The first call answers the advertising consent form and the second the privacy question.
        launch.AcceptPrivacy();
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();

        var lines = launch.Logs.Logger.Lines.Select(l => l.Message).ToList();
        Assert.Contains("GDPR__ UpdateConsentCallback, consentStatus: Required", lines);
        Assert.Contains(lines, l => l.StartsWith("GDPR__ Consent form closed, consentStatus: Obtained", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("did not answer", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps the launch until the dialog is really visible, as one that exists but is inactive does
    /// not count, and then returns its component for reading.
    /// </summary>
    static ErrorInfoDialog WaitForError(GameLaunch launch)
    {
        launch.RunInStepWithTheClock(() => launch.Host.World.Find("ErrorInfoDialog") is { ActiveInHierarchy: true }, "start-up error");
        return launch.Host.World.Find("ErrorInfoDialog")!.GetComponent<ErrorInfoDialog>()!;
    }

    /// <summary>
    /// Matches a text by its own object's name or by its direct parent's, so a button can be named
    /// although its caption sits on a child. Single throws when no text matches or when several do.
    /// </summary>
    static string Text(ErrorInfoDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<Engine.UI.UIText>(includeInactive: true)
            .Single(t => t.SceneObject.Name == name || t.SceneObject.Transform.Parent?.SceneObject.Name == name).Text;

    /// <summary>
    /// Reads the repository's own table and not the launch's content folder, so a table broken by
    /// the test still has a known good wording to compare with.
    /// </summary>
    static string EnglishEntry(string table, string key) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryContent.Folder, "localization", "en", table + ".json")))
            .RootElement.GetProperty(key).GetString()!;
}
