/*
 * Builds an interface canvas over a field of sprites, then times whole frames and a single pointer
 * query against it. Setup lays the elements out through Place and runs Frame ten times, so HitTest
 * queries an interface that has already been through several frames. Frame updates the world,
 * presents it and ends the frame, in that order. Its backend draws nothing, which keeps rendering
 * out of the figures.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Bench.UI;

/// <summary>
/// A busy interface screen: 120 buttons with an image and a label each, and a scroll list of 60
/// rows under a mask, over a world of 500 sprites. Measures a frame's submission and sort with
/// the interface (the texts are still, so nothing is laid out), and one hit test.
/// </summary>
[MemoryDiagnoser]
public class InterfaceFrameBenchmarks
{
    World world = null!;
    FramePresenter presenter = null!;

    [GlobalSetup]
    public void Setup()
    {
        var fonts = FontLibrary.LoadAsync(Path.Combine(RepositoryRoot(), "content", "fonts")).GetAwaiter().GetResult();
        world = new World();
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.AddComponent<Camera>();
        for (var i = 0; i < 500; i++)
            world.Add(new SceneObject($"Sprite {i}")).AddComponent(new SpriteRenderer { Sprite = new Sprite($"art/{i % 40}") });

        var canvas = world.Add(new SceneObject("Canvas"));
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        for (var i = 0; i < 120; i++)
        {
            // Twelve columns by ten rows: button 0 sits at (-800, -450) and button 119 at (740,
            // 360). The steps of 140 and 90 exceed the 120 by 70 size, leaving gaps of 20, so
            // buttons don't overlap.
            var button = Place($"Button {i}", canvas.Transform, new Vector2(-800 + i % 12 * 140, -450 + i / 12 * 90), new Vector2(120, 70));
            button.AddComponent(new Image { Sprite = new Sprite("ui/button") });
            button.AddComponent<Button>();
            var label = Place("Label", button.Transform, Vector2.Zero, new Vector2(120, 70));
            var text = new UIText { Text = $"Item {i}", FontMaterial = new FontMaterial("NotoSans"), FontSize = 24 };
            // Fonts are handed over by hand because no injection scope exists here, and before the
            // text joins its object.
            text.Construct(fonts);
            label.AddComponent(text);
        }
        var view = Place("List", canvas.Transform, new Vector2(700, 0), new Vector2(300, 600));
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Place("Content", view.Transform, Vector2.Zero, new Vector2(300, 60 * 80));
        scroll.Content = content.GetComponent<RectTransform>();
        // The content is 60 * 80 = 4800 high; 2400 is half of that and 40 half a row. Row 0 is
        // therefore centred at 2360 and row 59 at -2360, filling the content exactly, while the
        // 600 high view has room for only a few rows at once.
        for (var i = 0; i < 60; i++)
            Place($"Row {i}", content.Transform, new Vector2(0, 2400 - 40 - i * 80), new Vector2(300, 80)).AddComponent(new Image { Sprite = new Sprite("ui/row") });

        presenter = new FramePresenter(world, new DiscardingBackend());
        for (var i = 0; i < 10; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        world.Update(1f / 60f);
        presenter.Present();
        world.EndFrame();
        // Returning the count gives the benchmark a result that BenchmarkDotNet consumes.
        return presenter.Frame.Count;
    }

    [Benchmark]
    public bool HitTest() => world.PointerRouter.IsOverInterface(new Vector2(960, 540));

    static SceneObject Place(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return o;
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository (Game.slnx) is not above the benchmark's folder.");
    }

    sealed class DiscardingBackend : IRenderBackend
    {
        public void Render(FrameList frame, Camera? camera) { }
    }
}
