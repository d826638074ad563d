using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _Game;
using _UI;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.App.Tests.Support;

namespace Game.App.Tests._UI;

/// <summary>
/// The main menu beside the map menu, as the main scene composes them, over the map menu's stage.
/// The workshop stands in for the locations the menu may start (<see cref="Built"/>); any other
/// fails to start as a broken download does. Progress is set before the menu's first frame.
/// </summary>
sealed class MainMenuStage : IDisposable
{
    public const string CanvasKey = "MainMenuCanvas";

    /// <summary>The locations with a template here.</summary>
    public static readonly LocName[] Built = [LocName.NewLife, LocName.NewHome, LocName.CityCenter, LocName.MeetingPlace];

    public MainMenuStage(Action<MapMenuStage>? before = null, World? world = null)
    {
        Maps = new MapMenuStage(world: world, moreTemplates: Register, moreServices: b =>
        {
            b.Instance(SoundManager.shared);
            b.Single(_ => Maps!.Main.Hud);
        });
        new DataLocalSaver().Construct(Maps.Config);
        before?.Invoke(Maps);
        Host.World.Audio.UseBackend(Audio);
        var canvas = Maps.Main.Templates.Get(CanvasKey).Instantiate(Maps.Main.Scope, Host.World.ActiveScene);
        Menu = canvas.GetComponentInChildren<MainMenu>(includeInactive: true)!;
        Host.RunFrames(2);
    }

    public MapMenuStage Maps { get; }

    public Engine.Tests.Audio.RecordingAudioBackend Audio { get; } = new();

    public MainMenu Menu { get; }

    public HeadlessHost Host => Maps.Host;

    /// <summary>The key of the location whose game runs, if any.</summary>
    public string? Playing => Maps.Main.Game.Location is { IsDestroyed: false } location ? location.SceneObject.Name : null;

    public bool Shown(string name) => Host.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Runs until the start the menu asked for has either put a location in play or shown its error.</summary>
    public void UntilStartAnswered()
    {
        // A location's hint list is read from its file on another thread: frames here keep pace with the clock.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Playing is null && !Shown("OkButton"))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The location's start was not answered.");
            Host.RunFrame();
            Thread.Sleep(4);
        }
        Host.RunFor(1f);
    }

    /// <summary>Ends the game in play as the quit button does.</summary>
    public void EndGame()
    {
        Maps.Main.CloseNarratorLine();
        Host.RunUntil(() => Maps.Main.Game.IsLocationStarted, 5f);
        Maps.Main.Hud.QuitGame();
        Host.RunFor(0.5f);
    }

    public void Dispose() => Maps.Dispose();

    void Register(Engine.Templates.TemplateCatalog catalog)
    {
        foreach (var location in Built)
            if (location != LocName.CityCenter) WorkshopLocation.Register(catalog, key: location.ToString());
        catalog.Register(CanvasKey, b =>
        {
            var canvas = b.Object(CanvasKey).Canvas(5);
            MainMenuBuilder.Build(canvas, Maps.Menu, Maps.Packs, global::_TutorialNew.TutorialManagerBuilder.Build(canvas));
            return canvas;
        });
    }
}
