/*
 * Starts the whole game headless on temporary data and follows it from start-up to the main scene,
 * a location, or an error dialog. Each Launch is one run of the program: its constructor starts
 * the game, its helpers press buttons and wait for scenes, and its Dispose ends the run. Two
 * launches over the same data folder act as a restart, so the first must be disposed before the
 * second begins. The tests wait on conditions in the world, because start-up also works on other
 * threads.
 */
using Engine.Hosting;
using Game.App.Tests.Support;

namespace Game.App.Tests.Game;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the game
/// manager is a static shared by the process.
/// </summary>
[Collection(SaverCollection.Name)]
public sealed class StartUpTests
{
    sealed class Launch : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly RecordingLoggerFactory Logs = new();
        public readonly GameStartup Startup;
        public readonly List<string> Scenes = [];

        public Launch(TempFolder data, string? content = null)
        {
            // The task needs frames to go forward, so the host runs them until it completes; only
            // then is its result read, without blocking.
            var start = GameStartup.StartAsync(Host.World, content ?? RepositoryContent.Folder, data.Path, Logs);
            Host.RunUntilComplete(start, 20f);
            Startup = start.Result;
            // Listening begins once the start task is done, so scenes loaded before that are
            // missing from the list.
            Startup.Scenes.SceneLoaded += scene => Scenes.Add(scene.Name);
        }

        /// <summary>Start-up reads files and hears from services on other threads, so frames here keep pace with the clock.</summary>
        public void RunInStepWithTheClock(Func<bool> condition, string what)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(30))
                    throw new TimeoutException($"No {what} after 30 s; in {Host.World.ActiveScene.Name}; log:\n" +
                        string.Join("\n", Logs.Logger.Lines.Select(l => $"{l.Level} {l.Message}")));
                Host.RunFrame();
                // Gives the other threads time to work; headless frames alone would race ahead of
                // them.
                Thread.Sleep(2);
            }
        }

        public void AcceptPrivacy()
        {
            // The button may be absent or present but hidden; the pattern fails for both, so the
            // tap waits until it can be seen.
            RunInStepWithTheClock(() => Host.World.Find("AcceptButton") is { ActiveInHierarchy: true }, "privacy question");
            Host.Tap("AcceptButton");
        }

        /// <summary>
        /// The scene's name alone is not enough, since the loading screen may still cover it. A
        /// loading screen that is absent counts as gone.
        /// </summary>
        public void RunUntilMainScene() => RunInStepWithTheClock(() =>
            Host.World.ActiveScene.Name == GameInitialization.MainSceneKey && Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true },
            "main scene");

        public void Dispose()
        {
            // The game manager is one per process; the next test brings its own.
            GameManager.shared?.SceneObject.Destroy();
            Host.RunFrame();
            Host.World.Quit();
            Startup.Dispose();
        }
    }

    [Fact]
    public void The_first_launch_goes_through_the_intro_scene_and_the_next_one_straight_to_the_main_scene()
    {
        using var data = new TempFolder();
        using (var first = new Launch(data))
        {
            first.AcceptPrivacy();
            first.RunUntilMainScene();
            Assert.Equal([GameInitialization.CutSceneKey, GameInitialization.MainSceneKey], first.Scenes);
            // This saved flag is what the second launch finds in the same folder.
            Assert.Equal(1, first.Startup.AppScope.Resolve<Engine.Storage.IKeyValueStore>().GetInt(GameInitialization.IS_CUT_SCENE_SHOW));
            Assert.NotNull(GameManager.shared);
        }

        using var second = new Launch(data);
        // No privacy answer is given here: the one from the first launch must still hold.
        second.RunUntilMainScene();
        Assert.Equal([GameInitialization.MainSceneKey], second.Scenes);
        Assert.Contains(second.Logs.Logger.Lines, l => l.Message.StartsWith("START__ time Localization init: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_location_starter_starts_a_location_with_its_hints_or_reports_one_readable_error()
    {
        using var data = new TempFolder();
        using var launch = new Launch(data);
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
        // The starter comes from the scene's own scope, so the main scene has to be loaded first.
        var starter = launch.Startup.Scenes.SceneScope!.Resolve<LocationStarter>();
        var outcomes = new List<string>();

        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.NewLife, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for a location that is not built");
        // Runs on after the first answer so that a second callback, or a late one of the other
        // kind, would show up in the list.
        launch.Host.RunFor(0.5f);
        Assert.Equal(["This place could not be opened. Reason: Unexpected error occured..."], outcomes);

        outcomes.Clear();
        // Uses the same starter again, so the failed start must not have left it stuck.
        starter.StartLocation(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, () => outcomes.Add("started"), e => outcomes.Add(e.Message));
        launch.RunInStepWithTheClock(() => outcomes.Count > 0, "answer for the cove");
        launch.Host.RunFor(0.5f);
        Assert.Equal(["started"], outcomes);
        var location = GameManager.shared!.game!.Location!;
        Assert.Equal(_CoreServicesAndTools._MainInfrastructure.LocName.MeetingPlace, location.LocName);
        // There is one hint more than there are things to find: ten items would need eleven hints.
        Assert.Equal(location.findableItems.Count + 1, location.textsData.hintsData.Count);
    }

    [Fact]
    public void A_start_up_that_fails_shows_an_error_whose_OK_tries_again()
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        // The test breaks a table, so it works on a copy and leaves the repository's content
        // alone.
        CopyFolder(RepositoryContent.Folder, content.Path);
        var table = Path.Combine(content.Path, "localization", "en", "General.json");
        var good = File.ReadAllText(table);
        File.WriteAllText(table, "{ broken");
        using var launch = new Launch(data, content.Path);

        launch.RunInStepWithTheClock(() => launch.Host.World.Find("ErrorInfoDialog") is { ActiveInHierarchy: true }, "start-up error");
        Assert.Equal(GameStartup.StartSceneKey, launch.Host.World.ActiveScene.Name);
        Assert.Contains("could not start", launch.Host.World.Find("ErrorInfoDialog")!.GetComponent<global::UI.ErrorInfoDialog>()!.infoText.Text);

        // The table must be whole again before OK is tapped, because the retry reads it anew.
        File.WriteAllText(table, good);
        launch.Host.RunFor(1.5f);
        launch.Host.Tap("OkButton");
        // The failed attempt never got as far as the privacy question, so the retry goes on like a
        // first launch.
        launch.AcceptPrivacy();
        launch.RunUntilMainScene();
    }

    static void CopyFolder(string from, string to)
    {
        // Directories come first because File.Copy does not create them. The paths found begin
        // with the source folder, so replacing that part gives the target path.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to), overwrite: true);
    }
}
