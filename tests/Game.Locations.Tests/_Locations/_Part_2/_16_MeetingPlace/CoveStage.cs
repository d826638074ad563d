using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _GestureDetection;
using Engine;
using Engine.Hosting;
using Engine.Injection;
using Engine.Templates;
using Game.Core.Tests.Support;
using Game.Play.Tests.Support;
using LocationsData_Locations_Part_2_16_MeetingPlace_;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Locations.Tests._Locations._Part_2._16_MeetingPlace;

/// <summary>
/// The cove in a headless world, instantiated from its template with injection, with the shipped
/// sounds, the English string tables, a narrator that writes down each line and holds it open
/// until told to close, and what the game flow does: initialize, start, activate the clue once
/// every findable is found.
/// </summary>
sealed class CoveStage
{
    public CoveStage()
    {
        var provider = TestCameras.Add(Host.World);

        ShippedSoundsAndTexts.Use(Host.World);

        Narrator = new RecordingNarrator(Heard);
        var catalog = new TemplateCatalog();
        catalog.RegisterMarked(typeof(LocMeetingPlace).Assembly);
        var resources = GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult().GlobalResourcesStore;
        var hints = new HintsProvider(new MemoryKeyValueStore(), NullLogger<HintsProvider>.Instance);
        using var scope = InjectionScope.CreateRoot("Cove", new Services(provider, Narrator, new SilentAnalytics(), hints, resources, catalog));
        Location = catalog.Get(nameof(LocName.MeetingPlace)).Instantiate(scope, Host.World.ActiveScene).GetComponent<LocMeetingPlace>()!;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; } = new();

    public LocMeetingPlace Location { get; }

    public RecordingNarrator Narrator { get; }

    /// <summary>Lines shown, skins set, findables found and the end, in order.</summary>
    public List<string> Heard { get; } = [];

    public static readonly Dictionary<SwipeDirection, Vector2> Towards = new()
    {
        [SwipeDirection.up] = Vector2.UnitY,
        [SwipeDirection.down] = -Vector2.UnitY,
        [SwipeDirection.right] = Vector2.UnitX,
        [SwipeDirection.left] = -Vector2.UnitX,
    };

    public void Start()
    {
        Location.OnLocEndedCallback += (_, found) => Heard.Add($"ended {found}");
        LocationFlow.Start(Location, Heard);
        Narrator.CloseLine();
        Host.RunFrame();
    }

    /// <summary>A quick flick from the middle of the pile.</summary>
    public void SwipePile(SwipeDirection direction) => Host.Swipe("RockPile", Towards[direction], 1.5f);

    public SceneObject Object(string name) =>
        Host.World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object '{name}' in the cove.");

    sealed class Services(CameraProvider camera, ICharacterNarrative narrator, IAnalyticsHelper analytics, HintsProvider hints,
        GlobalResourcesStore resources, TemplateCatalog templates) : IInstaller
    {
        public void Install(Bindings bind)
        {
            bind.Instance(camera);
            bind.Instance(narrator);
            bind.Instance(analytics);
            bind.Instance(hints);
            bind.Instance(resources);
            bind.Instance(templates);
        }
    }

    sealed class SilentAnalytics : IAnalyticsHelper
    {
        public void LogClueFound_I(LocName locName, string itemName) { }

        public void LogClueActivated_I(LocName locName, string itemName) { }

        public void LogMiniGameUIAction_I(string miniGameName, string actionName, LocName locName) { }

        public void LogPurchase_I(LocName locName, string value) { }
    }
}
