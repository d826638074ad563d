using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>One frame's draw list of 5,000 sprites: submitted by their renderers and sorted.</summary>
[MemoryDiagnoser]
public class FrameListBenchmarks
{
    const int Items = 5000;

    FramePresenter presenter = null!;
    FrameList frame = null!;
    DrawItem[] prebuilt = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Six layers, as many as a game has, so sorting crosses layers.
        SortingLayers.Define("Back", SortingLayers.Default, "Middle", "Front", "Top", "Overlay");
        var world = new World();
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.AddComponent<Camera>();
        var random = new Random(7);
        var sprites = Enumerable.Range(0, 40).Select(i => new Sprite($"art/{i}")).ToArray();
        var parent = world.Add(new SceneObject("Group"));
        for (var i = 0; i < Items; i++)
        {
            // Groups of 50 so the hierarchy has some depth, as a location's does.
            if (i % 50 == 0) parent = world.Add(new SceneObject($"Group {i / 50}"));
            var o = new SceneObject($"Sprite {i}", parent.Transform);
            o.Transform.LocalPosition = new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 10 - 5, 0);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(360));
            o.AddComponent(new SpriteRenderer
            {
                Sprite = sprites[random.Next(sprites.Length)],
                SortingLayerName = SortingLayers.Names[random.Next(SortingLayers.Names.Count)],
                SortingOrder = random.Next(-10, 10),
            });
        }
        presenter = new FramePresenter(world, new DiscardingBackend());
        presenter.Present();

        prebuilt = new DrawItem[Items];
        for (var i = 0; i < Items; i++) prebuilt[i] = presenter.Frame[i];
        frame = new FrameList();
        AddAndSort();
    }

    /// <summary>What a host does each frame: every renderer submits, the list is sorted and handed over.</summary>
    [Benchmark]
    public int SubmitAndSort()
    {
        presenter.Present();
        return presenter.Frame.Count;
    }

    /// <summary>The list alone: adding ready items and sorting them.</summary>
    [Benchmark]
    public int AddAndSort()
    {
        frame.Clear();
        foreach (ref readonly var item in prebuilt.AsSpan()) frame.Add(item);
        frame.Sort();
        return frame.Count;
    }

    sealed class DiscardingBackend : IRenderBackend
    {
        public void Render(FrameList frame, Camera? camera) { }
    }
}
