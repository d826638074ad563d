using _Game;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Game.App.Tests.Support;

/// <summary>
/// The real game started in a headless host from its start scene over a data folder, as the
/// executable starts it; reopen the folder to see what a restart keeps.
/// </summary>
public sealed class GameLaunch : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingLoggerFactory Logs = new();
    public readonly GameStartup Startup;
    public readonly List<string> Scenes = [];
    readonly OfflineContent? ownContent;

    /// <param name="content">An <see cref="OfflineContent"/> folder; a fresh one when not given.</param>
    /// <param name="host">Drives a window's frames instead of headless ones, when given.</param>
    /// <param name="newPlayer">A fresh folder starts as a player who has been through the first location's tutorial, unless this is set.</param>
    public GameLaunch(TempFolder data, string? content = null, HeadlessHost? host = null, bool newPlayer = false)
    {
        if (!newPlayer) SkipTutorial(data);
        Host = host ?? new HeadlessHost();
        content ??= (ownContent = new OfflineContent()).Path;
        var start = GameStartup.StartAsync(Host.World, content, data.Path, Logs);
        Host.RunInStepWithTheClock(start, "start-up");
        Startup = start.Result;
        Startup.Scenes.SceneLoaded += scene => Scenes.Add(scene.Name);
    }

    /// <summary>Only in a folder the game has not opened yet: a restart keeps what the last launch left.</summary>
    static void SkipTutorial(TempFolder data)
    {
        var path = data.File(GameStartup.StoreFileName);
        if (Path.Exists(path)) return;
        using var store = new Engine.Storage.SqliteKeyValueStore(path, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        store.SetInt("tutorial_completed", 1);
    }

    /// <summary>Start-up reads files and hears from services on other threads, so frames here keep pace with the clock.</summary>
    public void RunInStepWithTheClock(Func<bool> condition, string what)
    {
        try { Host.RunInStepWithTheClock(condition, what); }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message}; in {Host.World.ActiveScene.Name}; log:\n" +
                string.Join("\n", Logs.Logger.Lines.Select(l => $"{l.Level} {l.Message}")), e);
        }
    }

    public void AcceptPrivacy()
    {
        RunInStepWithTheClock(() => Host.World.Find("AcceptButton") is { ActiveInHierarchy: true }, "privacy question");
        Host.Tap("AcceptButton");
    }

    /// <summary>Marks the tutorial as played, as the tutorial marks itself: the main menu then opens instead of the first location.</summary>
    public void CompleteTutorial() => Startup.AppScope.Resolve<Engine.Storage.IKeyValueStore>().SetInt("tutorial_completed", 1);

    /// <summary>Taps the intro twice, which brings up its skip button, and taps that.</summary>
    public void SkipIntro()
    {
        RunInStepWithTheClock(() => Host.World.Find("OverallButton") is { ActiveInHierarchy: true }, "intro");
        Host.Tap("OverallButton");
        Host.Tap("OverallButton");
        Host.Tap("SkipButton");
    }

    public void RunUntilMainScene() => RunInStepWithTheClock(() =>
        Host.World.ActiveScene.Name == GameInitialization.MainSceneKey && Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true },
        "main scene");

    public void Dispose()
    {
        // Its scene ends as on quitting, so what it holds is let go; the start-up's end quits the world, as the window's does.
        GameManager.shared?.SceneObject.Destroy();
        Host.RunFrame();
        Startup.Dispose();
        ownContent?.Dispose();
    }
}
