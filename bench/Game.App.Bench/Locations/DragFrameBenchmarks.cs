using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _GestureDetection;
using _Items;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Rendering;

namespace Game.App.Bench.Locations;

/// <summary>
/// One headless frame, drawing included, of a drag item with a handle drawn over it: at rest, and
/// while the pointer holds it and moves, so it follows above the pointer every frame.
/// </summary>
[MemoryDiagnoser]
public class DragFrameBenchmarks
{
    HeadlessHost host = null!;
    ItemDefDrag cup = null!;
    Vector2 left;
    Vector2 right;
    int frame;

    [GlobalSetup(Target = nameof(AtRest))]
    public void SetupAtRest()
    {
        Build();
        host.RunFor(1f);
    }

    [GlobalSetup(Target = nameof(Dragging))]
    public void SetupDragging()
    {
        Build();
        host.ScriptedInput.PointerDown(host.ScreenPointOf("Cup"));
        host.RunFor(1f);
        // The cup already lifted and carried to and fro a while, as a player's first moves would.
        for (var i = 0; i < 300; i++) Dragging();
        if (cup.Transform.LocalScale.X <= 1f) throw new InvalidOperationException("The cup was not picked up.");
    }

    void Build()
    {
        host = new HeadlessHost();
        var world = host.World;
        var cameraObject = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var focuser = cameraObject.AddComponent<CameraFocuser>();
        focuser.cam = camera;
        var provider = new CameraProvider(new SceneObject("UI Camera").AddComponent<Camera>(), camera, focuser);

        var target = world.Add(new SceneObject("Saucer"));
        target.Transform.Position = new Vector3(3, 2, 0);
        var cupObject = world.Add(new SceneObject("Cup"));
        cupObject.AddComponent(new SpriteRenderer { Sprite = new Sprite("locations/meeting_place/bucket") { Size = new Vector2(0.9f, 0.9f) }, SortingOrder = 3 });
        var handle = new SceneObject("Handle");
        handle.Transform.SetParent(cupObject.Transform);
        handle.AddComponent(new SpriteRenderer { Sprite = new Sprite("locations/meeting_place/rope") { Size = new Vector2(0.4f, 0.4f) }, SortingOrder = 5 });
        cupObject.AddComponent(new BoxCollider2D { Size = Vector2.One });
        cupObject.AddComponent<GestureDetector>().Construct(provider);
        cup = cupObject.AddComponent<ItemDefDrag>();
        cup.Construct(provider);
        cup.targetTransform = target.Transform;
        // No sound service in this world; the pick-up sound plays once, before any measured frame.
        cup.isPickSoundOn = false;
        cup.isDropSoundOn = false;
        host.RunFrame();
        cup.InitializeItem(null);

        left = host.ScreenPointOf(PointerTarget.WorldPoint(-1, 0));
        right = host.ScreenPointOf(PointerTarget.WorldPoint(1, 0));
    }

    [Benchmark(Baseline = true)]
    public void AtRest() => host.RunFrame();

    /// <summary>The held pointer moves a step each frame, to and fro between two points.</summary>
    [Benchmark]
    public void Dragging()
    {
        var step = frame++ % 120;
        var t = (step < 60 ? step : 120 - step) / 60f;
        host.ScriptedInput.PointerMove(Vector2.Lerp(left, right, t));
        host.RunFrame();
    }
}
