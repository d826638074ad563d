/*
 * Draws the loading screen in a real window, once per skin, and saves a picture of each. One world
 * is shared by LoadingStage, which supplies the screen and skins, and by the window host that
 * renders it. For each skin the test changes the skin, shows the screen, sets a progress and
 * captures, then compares pixels of the two pictures.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Rendering;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Core.Tests._MainInfrastructure;

// The loading screen in a real window, one picture per narrator look, saved for a person to look at.
[Collection(Support.WindowCollection.Name)]
public sealed class LoadingScreenWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_looks_of_the_loading_screen_draw_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        // The stage and the window host must be given the same world, or the window would not
        // contain the loading screen. The using declarations dispose in reverse order: host,
        // stage, then the cache folder.
        using var stage = new LoadingStage(world);
        using var host = Open(world, cache.Path);

        stage.skins.ChangeSkin(CharacterSkin.Dask);
        stage.controller.ShowLoadingScreen();
        stage.controller.SetLoadingProgress(0.62f);
        var dask = Capture(host, output, "loading-screen-dask.png", 3f);
        stage.controller.HideLoadingScreen();

        stage.skins.ChangeSkin(CharacterSkin.Lumen);
        stage.controller.ShowLoadingScreen();
        stage.controller.SetLoadingProgress(0.35f);
        var lumen = Capture(host, output, "loading-screen-lumen.png", 3f);

        // At 1280 x 720 the bar spans x 307..973 at y 642; its fill stops at the progress.
        foreach (var (image, progress) in new[] { (dask, 0.62f), (lumen, 0.35f) })
        {
            // Samples the middle of the filled part and the middle of the empty part. For 0.62 the
            // fill ends near x 717, with samples at 518 and 838; for 0.35 it ends at 544, with
            // samples at 432 and 752.
            var inside = image.GetPixel(320 + (int)(640 * progress * 0.5f), 642);
            var beyond = image.GetPixel(320 + (int)(640 * (progress + 1) * 0.5f), 642);
            Assert.NotEqual(inside, beyond);
        }
        // This point lies well above the bar, so a difference here comes from the background and
        // not from the two progress values.
        Assert.NotEqual(dask.GetPixel(200, 300), lumen.GetPixel(200, 300));
    }
}
