using _Analytics;
using _UI._Map;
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
            Assert.Equal([GameInitialization.CutSceneKey, GameInitialization.MainSceneKey], first.Scenes);
            Assert.Equal(1, first.Startup.AppScope.Resolve<Engine.Storage.IKeyValueStore>().GetInt(GameInitialization.IS_CUT_SCENE_SHOW));
            Assert.NotNull(GameManager.shared);
        }

        using var second = new GameLaunch(data);
        second.RunUntilMainScene();
        Assert.Equal([GameInitialization.MainSceneKey], second.Scenes);
        Assert.Contains(second.Logs.Logger.Lines, l => l.Message.StartsWith("START__ time Localization init: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_location_starter_starts_a_location_with_its_hints_or_reports_one_readable_error()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
        var starter = launch.Startup.Scenes.SceneScope!.Resolve<LocationStarter>();
        var outcomes = new List<string>();

        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.NewLife, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for a location that is not built");
        launch.Host.RunFor(0.5f);
        Assert.Equal(["This place could not be opened. Reason: Unexpected error occured..."], outcomes);

        outcomes.Clear();
        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for the cove");
        launch.Host.RunFor(0.5f);
        Assert.Equal(["started"], outcomes);
        var location = GameManager.shared!.game!.Location!;
        Assert.Equal(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, location.LocName);
        Assert.Equal(location.findableItems.Count + 1, location.textsData.hintsData.Count);
    }

    [Fact]
    public void A_start_up_that_fails_shows_an_error_whose_OK_tries_again()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        CopyFolder(RepositoryContent.Folder, content.Path);
        var table = Path.Combine(content.Path, "localization", "en", "General.json");
        var good = File.ReadAllText(table);
        File.WriteAllText(table, "{ broken");
        using var launch = new GameLaunch(data, content.Path);

        launch.RunInStepWithTheClock(() => launch.Host.World.Find("ErrorInfoDialog") is { ActiveInHierarchy: true }, "start-up error");
        Assert.Equal(GameStartup.StartSceneKey, launch.Host.World.ActiveScene.Name);
        Assert.Contains("could not start", launch.Host.World.Find("ErrorInfoDialog")!.GetComponent<global::_UI.ErrorInfoDialog>()!.infoText.Text);

        File.WriteAllText(table, good);
        launch.Host.RunFor(1.5f);
        launch.Host.Tap("OkButton");
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
    }

    [Fact]
    public void With_the_advertising_consent_required_its_form_comes_first_and_then_the_privacy_question()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        CopyFolder(RepositoryContent.Folder, content.Path);
        var consent = Path.Combine(content.Path, "config", "Consent.json");
        File.WriteAllText(consent, File.ReadAllText(consent).Replace("\"isAdsConsentRequired\": false", "\"isAdsConsentRequired\": true"));
        using var launch = new GameLaunch(data, content.Path);

        launch.AcceptPrivacy();
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();

        var lines = launch.Logs.Logger.Lines.Select(l => l.Message).ToList();
        Assert.Contains("GDPR__ UpdateConsentCallback, consentStatus: Required", lines);
        Assert.Contains(lines, l => l.StartsWith("GDPR__ Consent form closed, consentStatus: Obtained", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("did not answer", StringComparison.Ordinal));
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}
