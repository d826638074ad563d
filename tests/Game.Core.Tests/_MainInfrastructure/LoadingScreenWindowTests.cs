using System.Diagnostics;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Game.Core.Tests._MainInfrastructure;

// The loading screen in a real window, one picture per narrator look, saved for a person to look at.
[Collection(Support.WindowCollection.Name)]
public sealed class LoadingScreenWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_looks_of_the_loading_screen_draw_in_the_window()
    {
        var cache = Directory.CreateTempSubdirectory("loading-window-").FullName;
        try
        {
            var world = new World();
            var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            using var stage = new LoadingStage(world);
            using var host = Open(world, cache);

            stage.skins.ChangeSkin(CharacterSkin.Dask);
            stage.controller.ShowLoadingScreen();
            stage.controller.SetLoadingProgress(0.62f);
            var dask = Capture(host, "loading-screen-dask.png", 3f);
            stage.controller.HideLoadingScreen();

            stage.skins.ChangeSkin(CharacterSkin.Lumen);
            stage.controller.ShowLoadingScreen();
            stage.controller.SetLoadingProgress(0.35f);
            var lumen = Capture(host, "loading-screen-lumen.png", 3f);

            // At 1280 x 720 the bar spans x 307..973 at y 642; its fill stops at the progress.
            foreach (var (image, progress) in new[] { (dask, 0.62f), (lumen, 0.35f) })
            {
                var inside = image.GetPixel(320 + (int)(640 * progress * 0.5f), 642);
                var beyond = image.GetPixel(320 + (int)(640 * (progress + 1) * 0.5f), 642);
                Assert.NotEqual(inside, beyond);
            }
            Assert.NotEqual(dask.GetPixel(200, 300), lumen.GetPixel(200, 300));
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static RaylibHost Open(World world, string cache)
    {
        try
        {
            return new RaylibHost(world, new RasterCache(Path.Combine(RepositoryContent.Folder, "art"), cache, NullLogger<RasterCache>.Instance),
                NullLoggerFactory.Instance, new RaylibHostOptions { Width = 1280, Height = 720 });
        }
        catch (WindowUnavailableException e)
        {
            throw new SkipException(e.Message);
        }
    }

    /// <summary>Runs the window for some real seconds, so the art arrives and the bar climbs, then saves its picture.</summary>
    RgbaImage Capture(RaylibHost host, string name, float seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) host.RunFrame();
        var image = host.RunFrameAndCapture();
        var path = Path.Combine(AppContext.BaseDirectory, name);
        PngEncoder.Write(image, path);
        output.WriteLine($"Screenshot: {path}");
        return image;
    }
}
