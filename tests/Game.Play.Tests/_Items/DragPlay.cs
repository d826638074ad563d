using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _Items;
using Engine;
using Engine.Hosting;
using Engine.Tests.Support;
using Game.Core.Tests.Support;
using Game.Play.Tests._LocationsCore;

namespace Game.Play.Tests._Items;

/// <summary>
/// The drag table location, initialized as the game flow does, on a stage whose world logs to
/// <see cref="Log"/>, or on the given world and frame (a real window's).
/// </summary>
sealed class DragPlay
{
    public DragPlay(World? world = null, Action? runFrame = null)
    {
        Stage = new ItemStage(world ?? new World(Log), runFrame);
        Location = DragTableLocation.Build(Stage.Provider);
        Location.Construct(new RecordingNarrator([]), new HintsProvider(new MemoryKeyValueStore(), new RecordingLogger<HintsProvider>()), new RecordingAnalytics([]));
        Stage.Host.World.Add(Location.SceneObject);
        Stage.Host.RunFrame();
        Location.Init();
    }

    public RecordingLogger Log { get; } = new();

    public ItemStage Stage { get; }

    public DragTableLocation Location { get; }

    public HeadlessHost Host => Stage.Host;

    public T Get<T>(string name) where T : class => Location.Transform.Find(name)!.GetComponent<T>()!;

    /// <summary>A real drag from the item's centre that lets it go with its centre at <paramref name="at"/> (it rides above the finger).</summary>
    public void DropAt(string name, Vector2 at) =>
        Host.Drag(name, PointerTarget.WorldPoint(at.X, at.Y - Get<ItemDefDrag>(name).dragUpShift));

    public static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
