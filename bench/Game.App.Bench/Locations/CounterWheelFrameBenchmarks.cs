using System.Numerics;
using _Items;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;

namespace Game.App.Bench.Locations;

/// <summary>
/// One headless frame, drawing included, of a counter lock's wheel under its mask: at rest, and
/// while it turns one digit after another as swipes turn it.
/// </summary>
[MemoryDiagnoser]
public class CounterWheelFrameBenchmarks
{
    HeadlessHost host = null!;
    CounterSlot wheel = null!;
    bool turning;
    Action turned = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var world = host.World;
        var cameraObject = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();

        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryFolder.Root(), "content", "fonts")).GetAwaiter().GetResult();
        var wheelObject = world.Add(new SceneObject("Wheel"));
        var mask = new SpriteMask { Sprite = new Sprite("minigame/count_badge") { Size = new Vector2(0.9f, 0.9f) } };
        new SceneObject("Mask").Transform.SetParent(wheelObject.Transform);
        wheelObject.Transform.Find("Mask")!.SceneObject.AddComponent(mask);
        var text = new WorldText
        {
            FontMaterial = new FontMaterial("NotoSans"),
            BoxSize = new Vector2(90, 90),
            FontSize = 72,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            MaskInteraction = MaskInteraction.VisibleInsideMask,
        };
        text.Construct(fonts);
        var digit = new SceneObject("Digit");
        digit.Transform.SetParent(wheelObject.Transform);
        digit.AddComponent(text);
        wheel = wheelObject.AddComponent<CounterSlot>();
        wheel.InitializeCounterSlot(text, mask);
        turned = () => turning = false;
        host.RunFor(1f);
        // Every digit laid out once, as a player's first turns of the wheel would.
        for (var frame = 0; frame < 300; frame++) Turning();
        host.RunFor(1f);
    }

    [Benchmark(Baseline = true)]
    public void AtRest() => host.RunFrame();

    /// <summary>The wheel turns on by one digit each time the last turn ends.</summary>
    [Benchmark]
    public void Turning()
    {
        if (!turning)
        {
            turning = true;
            wheel.AddNumberAndShow(0.2f, turned);
        }
        host.RunFrame();
    }
}
