using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._HintsProviding;
using _LocationsCore;
using Engine;
using Engine.Hosting;
using Game.Core.Tests.Support;
using Game.Play.Tests._LocationsCore;

namespace Game.Play.Tests._Items;

/// <summary>
/// A test location built by <paramref name="build"/> and initialized as the game flow does, on a
/// stage whose world logs to <see cref="Log"/>, or on the given world and frame (a real window's).
/// </summary>
abstract class TablePlay<TLocation> where TLocation : Location
{
    protected TablePlay(World? world, Action? runFrame, Func<CameraProvider, TLocation> build)
    {
        Stage = new ItemStage(world ?? new World(Log), runFrame);
        Location = build(Stage.Provider);
        Location.Construct(new RecordingNarrator([]), new HintsProvider(new MemoryKeyValueStore(), new RecordingLogger<HintsProvider>()), new RecordingAnalytics([]));
        Stage.Host.World.Add(Location.SceneObject);
        Stage.Host.RunFrame();
        Location.Init();
    }

    public RecordingLogger Log { get; } = new();

    public ItemStage Stage { get; }

    public TLocation Location { get; }

    public HeadlessHost Host => Stage.Host;
}
