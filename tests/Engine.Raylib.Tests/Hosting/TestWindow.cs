using System.Numerics;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;

namespace Engine.Raylib.Tests.Hosting;

/// <summary>
/// A real window over a world with a camera at the origin (size 5, dark grey), with art from a
/// folder of its own. Where no window can be opened the test is skipped, with the reason.
/// </summary>
sealed class TestWindow : IDisposable
{
    public static readonly Color Background = new(0.2f, 0.2f, 0.2f);

    readonly string root = Directory.CreateTempSubdirectory("window-").FullName;

    TestWindow()
    {
        World = new World();
        var camera = World.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = Background;
    }

    public World World { get; }

    public RaylibHost Host { get; private set; } = null!;

    public RecordingLogger<RasterCache> ArtLog { get; } = new();

    string ArtFolder => Path.Combine(root, "art");

    string CacheFolder => Path.Combine(root, "cache");

    public string ArtFile(string key) => Path.Combine(ArtFolder, key + ".svg");

    public string[] CacheFiles() => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder) : [];

    public static TestWindow Open(Action<TestWindow>? writeArt = null)
    {
        var window = new TestWindow();
        writeArt?.Invoke(window);
        try
        {
            window.Host = new RaylibHost(window.World, new RasterCache(window.ArtFolder, window.CacheFolder, window.ArtLog),
                NullLoggerFactory.Instance, new RaylibHostOptions { Width = 1280, Height = 720 });
        }
        catch (WindowUnavailableException e)
        {
            window.Dispose();
            throw new SkipException(e.Message);
        }
        return window;
    }

    /// <summary>An SVG of the given size in art pixels, filled by rectangles (x, width, fill) over the full height.</summary>
    public void WriteArt(string key, int width, int height, params (int X, int Width, string Fill)[] columns)
    {
        var path = ArtFile(key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var rects = string.Concat(columns.Select(c => $"<rect x=\"{c.X}\" width=\"{c.Width}\" height=\"{height}\" fill=\"{c.Fill}\"/>"));
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">{rects}</svg>");
    }

    public SpriteRenderer AddSprite(string name, string key, Vector2 position, float rotation = 0, Vector2? size = null)
    {
        var o = World.Add(new SceneObject(name));
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        var sprite = new Sprite(key);
        if (size is { } s) sprite.Size = s;
        return (SpriteRenderer)o.AddComponent(new SpriteRenderer { Sprite = sprite });
    }

    /// <summary>Preloads the keys, waits for them, then runs a frame and returns its picture.</summary>
    public RgbaImage LoadAndCapture(params string[] keys)
    {
        var load = Host.Art.Preload(keys);
        Assert.Equal(keys.Distinct().Count(), load.Count);
        Assert.InRange(load.Progress, 0f, 0.99f); // art reaches the GPU only in a frame
        Host.RunUntilComplete(load.Completion, TimeSpan.FromSeconds(20));
        Assert.Equal(1f, load.Progress);
        return Host.RunFrameAndCapture();
    }

    /// <summary>Runs at least one frame, then frames until the art loader has nothing more to do.</summary>
    public void RunUntilArtSettles()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "The art did not settle in 20 s.");
            Host.RunFrame();
        }
        while (!Host.Art.IsSettled);
    }

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
