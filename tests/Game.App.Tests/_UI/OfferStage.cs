/*
 * Sets up the offer dialogs for tests by handing DialogStage the services they use. The
 * constructor makes the store and config first, then binds them with the coins inside
 * DialogStage's services callback, and last gives the config to SocialNetworkManager. Tests open a
 * dialog with Open and read the results from Store, Coins, Saved and Links. Dispose must run,
 * because DataLocalSaver keeps using Saved until it is told to stop.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using Engine.Hosting;
using Game.App.Tests.Support;
using Game.Core.Tests.Support;
using Game.Core.Tests._MainInfrastructure;

namespace Game.App.Tests._UI;

/// <summary>The game's offer and social dialogs over the dialog service, with a recording store, coins and progress in memory.</summary>
sealed class OfferStage : IDisposable
{
    public readonly MemoryKeyValueStore Saved = new();
    public readonly RecordingStore Store;
    public readonly GameConfig Config = Configs.TwoParts();
    /// <summary>
    /// Filled inside the services callback, so it is null until DialogStage has run that.
    /// </summary>
    public ResourceManager Coins { get; private set; } = null!;
    public readonly DialogStage Dialogs;

    public OfferStage(Action<GameConfig>? configure = null, Engine.World? world = null, bool storeStarted = true)
    {
        Store = new RecordingStore(storeStarted);
        // Runs before the config is bound, so the services receive the changed one.
        configure?.Invoke(Config);
        // The bindings are made once the stage's world is current, which the saver needs.
        Dialogs = new DialogStage(world: world, services: b =>
        {
            DataLocalSaver.Use(Saved);
            Coins = new ResourceManager(100, new DataLocalSaver(), new ResourceProvider.Factory(new RecordingLogger<ResourceProvider>()),
                new RecordingLogger<ResourceManager>());
            b.Instance(Store.Purchaser);
            b.Instance(Config);
            b.Instance(Coins);
            b.Instance<Microsoft.Extensions.Logging.ILoggerFactory>(Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance);
        });
        new SocialNetworkManager().Construct(Config);
    }

    public HeadlessHost Host => Dialogs.host;

    /// <summary>
    /// The query is lazy: it reads the recorded links when it is enumerated, not when the property
    /// is read.
    /// </summary>
    public IEnumerable<string> Links => ((RecordedLinks)Host.World.Links).Opened.Select(l => l.AbsoluteUri);

    public T Open<T>(string key) where T : global::_UI.DialogOnWire
    {
        var dialog = Dialogs.Loaded<T>(key);
        Dialogs.UntilArrived(dialog);
        return dialog;
    }

    public bool IsUp(string key) => Host.World.Find(key) is not null;

    public void Dispose()
    {
        // The stage goes first, while the saver still has its store.
        Dialogs.Dispose();
        DataLocalSaver.StopUsing(Saved);
    }
}
