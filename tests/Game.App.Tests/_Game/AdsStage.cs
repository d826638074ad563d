using System.Numerics;
using System.Runtime.CompilerServices;
using _Analytics;
using _Game;
using Engine;
using Engine.Hosting;
using Engine.Localization;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using Game.App.Tests.Support;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._Game;

/// <summary>
/// The advertising manager over the offline network and its card on a canvas of a world, with
/// the dispatcher, the consent window's store, analytics to a file, the crash reporter's log and
/// the connectivity loop; the network and the loop both ask the loopback site's "status".
/// </summary>
sealed class AdsStage : IDisposable
{
    const string ConsentKey = "user_consent_answer";
    static readonly FontLibrary Fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
    static readonly LocalizationService Texts = LoadTexts();

    readonly TempFolder folder = new();
    readonly LoopbackSite site = new();
    readonly InternetConnectionCheck check;
    readonly InternetConnectivityManager connectivity;
    readonly AnalyticsEventsFile analyticsFile;
    readonly FirebaseControl backEnd;
    readonly AnalyticsLogger analytics;
    readonly UserConsentManager consent;
    readonly bool startedOnline;

    public AdsStage(AdsSettings settings, bool online = true, int? consentAnswer = null, World? world = null)
    {
        Host = new HeadlessHost(world);
        LocalizationService.Current = Texts;
        var camera = Host.World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        MainThreadDispatcher.Create(Host.World, new RecordingLogger<MainThreadDispatcher>());
        (Overlay, var dialog) = BuildCanvas();

        if (consentAnswer is { } answer) Store.SetInt(ConsentKey, answer);
        DataLocalSaver.Use(Store);
        consent = new UserConsentManager(Store, dialog, new RecordingLogger<UserConsentManager>());
        analyticsFile = new AnalyticsEventsFile(folder.Path);
        backEnd = new FirebaseControl(new GatedBackEnd(DependencyStatus.Available), new RecordingLogger<FirebaseControl>());
        analytics = new AnalyticsLogger(analyticsFile, backEnd);
        CrashLog = new CrashReporter(folder.Path);

        startedOnline = online;
        var status = Switch(online);
        check = new InternetConnectionCheck(new ConnectivitySettings { connectivityCheckSites = [status], requestTimeoutMilliseconds = LoopbackSite.AnswerTimeoutMilliseconds },
            new RecordingLogger<InternetConnectionCheck>());
        connectivity = new InternetConnectivityManager(check, new RecordingLogger<InternetConnectivityManager>());
        Settings = settings;
        Network = new OfflineAdsNetwork(settings, check, Overlay, new RecordingLogger<OfflineAdsNetwork>());
        Ads = new AdsManager(Network, settings, connectivity, CrashLog, Log);
        connectivity.OnConnectedToInternet += ConnectivityChanges.Add;
    }

    public HeadlessHost Host { get; }

    public AdsSettings Settings { get; }

    public AdOverlay Overlay { get; }

    public OfflineAdsNetwork Network { get; }

    public AdsManager Ads { get; }

    public CrashReporter CrashLog { get; }

    public RecordingLogger<AdsManager> Log { get; } = new();

    /// <summary>What the connectivity loop reported, in order, each after the manager heard it.</summary>
    public List<bool> ConnectivityChanges { get; } = [];

    public MemoryKeyValueStore Store { get; } = new();

    /// <summary>The network up or down from the next test on; the address tested.</summary>
    public string Switch(bool online) => site.Address("status", online ? LoopbackSite.Answer.Up : LoopbackSite.Answer.Down);

    public string[] CrashLines => ReadShared(CrashLog.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l[(l.IndexOf(' ') + 1)..]).ToArray();

    public string[] AnalyticsEvents
    {
        get
        {
            return ReadShared(analyticsFile.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
                .Select(e => e.GetProperty("event").GetString() + (e.TryGetProperty("parameters", out var p) ? " " + p.GetRawText() : "")).ToArray();
        }
    }

    /// <summary>Frames, each given some real time for the worker threads and the loopback site, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? description = null) =>
        Host.RunInStepWithTheClock(condition, description);

    /// <summary>Loads of either slot the manager has had answered, loaded or failed, on the main thread.</summary>
    public int AnsweredLoads => Log.Lines.Count(l => l.Message.StartsWith("ADS INTER_ 555", StringComparison.Ordinal)
        || l.Message.StartsWith("ADS INTER_ Interstitial ad failed", StringComparison.Ordinal)
        || l.Message.StartsWith("ADS_ Rewarded ad failed", StringComparison.Ordinal))
        + CrashLines.Count(l => l == "Ads ReloadRewarded run in UI thread");

    /// <summary>Starts the network, after the loop's first report when online, and waits until both slots have answered.</summary>
    public void InitializeAndLoad()
    {
        // A report coming while the loads are under way would rightly ask for them again.
        if (startedOnline) RunUntil(() => ConnectivityChanges.Count > 0);
        var answered = AnsweredLoads;
        Ads.InitializeAds(false, "ConsentInfoUpdateCallback, no consent required");
        RunUntil(() => AnsweredLoads >= answered + 2);
    }

    public void Dispose()
    {
        Ads.Dispose();
        connectivity.Dispose();
        check.Dispose();
        analytics.Dispose();
        backEnd.Dispose();
        consent.Dispose();
        analyticsFile.Dispose();
        CrashLog.Dispose();
        site.Dispose();
        folder.Dispose();
    }

    (AdOverlay, ConsentDialog) BuildCanvas()
    {
        var catalog = new TemplateCatalog();
        AdOverlay? overlay = null;
        ConsentDialog? dialog = null;
        catalog.Register("ServicesCanvas", b =>
        {
            var canvas = b.Object("ServicesCanvas").Canvas(sortingOrder: 100);
            overlay = AdOverlayBuilder.Build(canvas);
            dialog = ConsentDialogBuilder.Build(canvas);
            return canvas;
        });
        var root = catalog.Get("ServicesCanvas").Build();
        foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true)) text.Construct(Fonts);
        Host.World.Add(root);
        Host.World.MarkPersistent(root);
        return (overlay!, dialog!);
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    static LocalizationService LoadTexts()
    {
        var texts = new LocalizationService(RepositoryContent.Folder, NullLogger<LocalizationService>.Instance);
        texts.InitializeAsync().GetAwaiter().GetResult();
        return texts;
    }
}
