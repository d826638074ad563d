using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SkinManaging;
using _Game;
using Engine.Assets;
using Engine.Injection;
using Game.App.Tests.Support;
using Game.Core.Tests._MainInfrastructure;
using Microsoft.Extensions.Logging.Abstractions;
using static Game.App.Tests._Game.LoopbackSite;

namespace Game.App.Tests._Game;

/// <summary>
/// The location starter on the main stage, behind the real loading screen, over a catalogue in
/// which "NewLife" is a remote file still to download, "Pandemic" a remote file downloaded on an
/// earlier run, and "DaskLab" a location built into the game (the workshop). The content server
/// and the connectivity site are loopback servers answering as the test says.
/// </summary>
sealed class LocationStarterStage : IDisposable
{
    const string AssetManifestFile = "assets.json";
    const string ContentFolder = "content";
    const string ToDownload = "locations/new_life.bin", Downloaded = "locations/pandemic.bin";

    readonly TempFolder content = new();
    readonly TempFolder cache = new();
    readonly LoopbackSite servers = new();
    readonly Uri contentServer;
    AssetCatalog? assets;

    /// <param name="contentAnswer">How the content server answers; null: nothing listens there.</param>
    public LocationStarterStage(Answer? contentAnswer, Answer network)
    {
        content.Write(AssetManifestFile, $$"""
            { "files": [
              { "key": "{{LocName.NewLife}}", "path": "{{ToDownload}}", "remote": true },
              { "key": "{{LocName.Pandemic}}", "path": "{{Downloaded}}", "remote": true } ] }
            """);
        cache.Write(Downloaded, "data");
        contentServer = contentAnswer is { } answer
            ? new Uri(servers.Address($"{ContentFolder}/{ToDownload}", answer).Replace(ToDownload, ""))
            : new Uri(Unreachable + "/");
        Main = new MainStage(templates: c =>
        {
            WorkshopLocation.Register(c, key: nameof(LocName.DaskLab));
            c.RegisterMarked(typeof(PrefabsFactory).Assembly);
        }, services: Services);
        Utils.Use(new InternetConnectionCheck(new ConnectivitySettings
        {
            connectivityCheckSites = [servers.Address("status", network)],
            requestTimeoutMilliseconds = 1000,
        }, NullLogger<InternetConnectionCheck>.Instance), assets!);
        Starter = Main.Scope.Resolve<LocationStarter>();
        Skins = Main.Scope.Resolve<SkinService>();
        Screen = Main.Scope.Resolve<LoadingScreenController>().LoadingScreen;
    }

    public MainStage Main { get; }

    public LocationStarter Starter { get; }

    public SkinService Skins { get; }

    public LoadingScreen Screen { get; }

    public GameGeneralTexts Texts => Main.Scope.Resolve<GameGeneralTexts>();

    /// <summary>The connectivity site's requests so far.</summary>
    public int NetworkTests => servers.Requests.Count(r => r == "status");

    /// <summary>Frames until <paramref name="condition"/> holds, with real time between them for the loopback servers and the file reads.</summary>
    public void RunUntil(Func<bool> condition) => Main.Host.RunInStepWithTheClock(condition, "an answer from the location starter");

    public void Dispose()
    {
        Main.Dispose();
        assets?.Dispose();
        servers.Dispose();
        cache.Dispose();
        content.Dispose();
    }

    void Services(Bindings bind, MainStage main)
    {
        var world = main.Host.World;
        var settings = new AssetCatalogSettings(content.Path, cache.Path) { RemoteBaseUrl = contentServer };
        assets = new AssetCatalog(settings, main.Templates, world);
        var skins = new SkinService(RepositoryContent.Folder, NullLogger<SkinService>.Instance);

        bind.Instance(world);
        bind.Instance(Configs.TwoParts());
        bind.Instance(settings);
        bind.Instance(skins);
        bind.BindLocationLoading(main, assets, skins);
    }
}
