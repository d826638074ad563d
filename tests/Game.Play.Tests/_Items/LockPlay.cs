using System.Numerics;
using _CoreServicesAndTools._HintsProviding;
using _Items;
using Engine;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Text;
using Game.Core.Tests.Support;
using Game.Play.Tests._LocationsCore;

namespace Game.Play.Tests._Items;

/// <summary>
/// The lock table location, initialized as the game flow does, on a stage whose world logs to
/// <see cref="Log"/>, or on the given world and frame (a real window's).
/// </summary>
sealed class LockPlay
{
    public LockPlay(World? world = null, Action? runFrame = null)
    {
        Stage = new ItemStage(world ?? new World(Log), runFrame);
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryContent.Folder, "fonts")).GetAwaiter().GetResult();
        Location = LockTableLocation.Build(Stage.Provider, fonts);
        Location.Construct(new RecordingNarrator([]), new HintsProvider(new MemoryKeyValueStore(), new RecordingLogger<HintsProvider>()), new RecordingAnalytics([]));
        Stage.Host.World.Add(Location.SceneObject);
        Stage.Host.RunFrame();
        Location.Init();
    }

    public RecordingLogger Log { get; } = new();

    public ItemStage Stage { get; }

    public LockTableLocation Location { get; }

    public HeadlessHost Host => Stage.Host;

    public ItemSafeNumBtn Button(int i) => Location.safe.btns[i];

    public CounterSlot Wheel(int i) => Location.counter.slots[i].Slot;

    /// <summary>Taps the button until it shows <paramref name="digit"/>, and says how many taps that took.</summary>
    public int TapUntil(int i, int digit)
    {
        var taps = 0;
        while (Button(i).CurrentNumber != digit && taps++ < 20) Host.Tap(LockTableLocation.Button(i));
        return taps;
    }

    /// <summary>A real swipe over the wheel, then time for its scroll to finish.</summary>
    public void Swipe(int wheel, Vector2 direction)
    {
        Host.Swipe(LockTableLocation.Wheel(wheel) + "/Swipe", direction, 0.6f);
        Host.RunFor(Location.counter.scrollSpeed * 2 + 0.1f);
    }
}
