/*
 * Runs the benchmark from start to end: it writes art to a temporary folder, times rasterising it,
 * then times whole frames of several scenes in one window. The scenes share one world, one camera
 * and one host, and each follows the same order: replace the scene, preload the art, build the
 * sprites, warm up, measure. The outline scene comes last because it alters the shared camera for
 * good. A non-empty OUTLINE_ONLY skips the other scenes, and OUTLINE_SHOT names a file for a
 * picture of the outlined frame.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Game.FrameBench;
using Microsoft.Extensions.Logging.Abstractions;

// Frame times of the window's renderer against a bare raylib loop drawing the same quads, and
// the art pipeline's rasterising. Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
const int Sprites = 2000;
// Run before each measurement, to keep one-time work such as JIT compilation and first-use buffers
// out of the averages.
const int WarmUpFrames = 30;
const int MeasuredFrames = 300;
var outlineOnly = Environment.GetEnvironmentVariable("OUTLINE_ONLY") is { Length: > 0 };

var root = Directory.CreateTempSubdirectory("frame-bench-").FullName;
try
{
    var artFolder = Path.Combine(root, "art");
    var keys = BenchArt.Write(artFolder, count: 200, minSide: 48, maxSide: 120);
    // Art sizes are in pixels of a 1080 px high screen, so at 720 px an item side of 48 becomes 32
    // pixels and one of 120 becomes 80.
    const float scale = 720f / 1080f;

    // A location's art: sixty items and its background, first with an empty cache, then from it.
    var location = keys.Take(60).Append(BenchArt.Background).ToArray();
    var coldCache = Path.Combine(root, "cache-location");
    var cold = Time(() => Task.WhenAll(location.Select(k => new RasterCache(artFolder, coldCache, NullLogger<RasterCache>.Instance).LoadArtAsync(k, scale))).Wait());
    // The same folder again, so the entries stored by the first pass are found; the SVGs are still
    // read and hashed to work out the entries' names.
    var cached = Time(() => Task.WhenAll(location.Select(k => new RasterCache(artFolder, coldCache, NullLogger<RasterCache>.Instance).LoadArtAsync(k, scale))).Wait());
    Console.WriteLine($"SVG rasterising, a location's {location.Length} files at 1280x720: cold {cold.TotalMilliseconds:0} ms, from the cache {cached.TotalMilliseconds:0} ms");

    var rasters = new RasterCache(artFolder, Path.Combine(root, "cache"), NullLogger<RasterCache>.Instance);
    var world = new World();
    var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
    world.Add(cameraObject);
    // The camera serves all the scenes below, so it has to outlast each ReplaceActiveScene.
    world.MarkPersistent(cameraObject);
    var camera = cameraObject.AddComponent<Camera>();
    camera.Transform.LocalPosition = new Vector3(0, 0, -10);
    camera.BackgroundColor = new Color(0.2f, 0.2f, 0.2f);
    using var host = new RaylibHost(world, rasters, NullLoggerFactory.Instance, new RaylibHostOptions { FrameRateCap = 0 });

    foreach (var (label, keyCount) in outlineOnly ? [] : new[] { ("one atlas of 20 sprites", 20), ("a scene's 200 sprites", 200) })
    {
        world.ReplaceActiveScene(label);
        host.RunFrame();
        var placements = SpriteField.Lay(keys[..keyCount], Sprites);
        // Waits for the art to finish loading, so that no loading falls into the measured frames.
        host.RunUntilComplete(host.Art.Preload(keys[..keyCount]).Completion, TimeSpan.FromSeconds(60));
        SpriteField.Build(world, placements);

        host.RunFrames(WarmUpFrames);
        // Counts this thread's allocations only, whereas CollectionCount covers the whole process.
        // The few bytes of Time's stopwatch and delegate are included, spread over the 300 frames.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        var ours = Time(() => host.RunFrames(MeasuredFrames)) / MeasuredFrames;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        var collections = GC.CollectionCount(0) - collectionsBefore;

        // Draws into the host's window. It is disposed at the end of each pass, and so before the
        // host closes that window.
        using var bare = new BareRaylibLoop(rasters, placements, camera, scale);
        // 0.2 * 255 = 51, the same grey as the camera's background.
        var background = new Raylib_cs.Color(51, 51, 51, 255);
        for (var i = 0; i < WarmUpFrames; i++) bare.RunFrame(background);
        var plain = Time(() => { for (var i = 0; i < MeasuredFrames; i++) bare.RunFrame(background); }) / MeasuredFrames;

        Console.WriteLine($"{Sprites:N0} sprites from {label} ({host.Art.PageCount} atlas page(s) ours, {bare.PageCount} bare): " +
            $"ours {ours.TotalMilliseconds:0.00} ms a frame, bare raylib {plain.TotalMilliseconds:0.00} ms, ratio {ours / plain:0.00}x; " +
            $"{allocated:0} B allocated a frame, {collections} gen-0 collections in {MeasuredFrames} frames");
    }

    // The other world renderers over the same field: masks, particles, lines and effects have no bare counterpart.
    if (!outlineOnly)
    {
        world.ReplaceActiveScene("world renderers");
        host.RunFrame();
        var placements = SpriteField.Lay(keys[..20], Sprites);
        host.RunUntilComplete(host.Art.Preload(keys[..20]).Completion, TimeSpan.FromSeconds(60));
        SpriteField.Build(world, placements);
        // The message below spells these counts out by hand, so change both together: 4 systems *
        // 500 a second * 1 s of life = 2,000 particles, and every hundredth of 2,000 sprites = 20
        // effects.
        WorldRenderersField.Build(world, keys[0], masks: 100, particleSystems: 4, lines: 20);

        host.RunFrames(WarmUpFrames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var frame = Time(() => host.RunFrames(MeasuredFrames)) / MeasuredFrames;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        Console.WriteLine($"{Sprites:N0} sprites, half of them inside 100 masks, 20 with an effect, 2,000 particles, 20 lines of 30 points: " +
            $"{frame.TotalMilliseconds:0.00} ms a frame, {allocated:0} B allocated a frame");
    }

    // The glow outline on one layer (20 of the 2,000 sprites) against the same frame without it.
    {
        world.ReplaceActiveScene("outline");
        host.RunFrame();
        var placements = SpriteField.Lay(keys[..20], Sprites);
        host.RunUntilComplete(host.Art.Preload(keys[..20]).Completion, TimeSpan.FromSeconds(60));
        SpriteField.Build(world, placements);
        OutlineField.MoveToLayer(world);

        host.RunFrames(WarmUpFrames);
        // The plain frames have to be timed before Enable, which cannot be undone here.
        var plain = Time(() => host.RunFrames(MeasuredFrames)) / MeasuredFrames;
        OutlineField.Enable(cameraObject);
        host.RunFrames(WarmUpFrames);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var outlined = Time(() => host.RunFrames(MeasuredFrames)) / MeasuredFrames;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;
        // Captured after the figures are taken, so the read-back does not count towards them.
        if (Environment.GetEnvironmentVariable("OUTLINE_SHOT") is { Length: > 0 } shot) PngEncoder.Write(host.RunFrameAndCapture(), shot);
        Console.WriteLine($"{Sprites:N0} sprites, 20 of them outlined on one layer: {outlined.TotalMilliseconds:0.00} ms a frame, " +
            $"without the outline {plain.TotalMilliseconds:0.00} ms, ratio {outlined / plain:0.00}x; {allocated:0} B allocated an outlined frame");
    }
}
finally
{
    // The host is declared inside the try block, so it is already disposed when the folder goes,
    // also after an exception.
    Directory.Delete(root, recursive: true);
}

// Measures only what the action does before it returns, which is why the loading calls above block
// with Wait.
static TimeSpan Time(Action action)
{
    var watch = Stopwatch.StartNew();
    action();
    return watch.Elapsed;
}
