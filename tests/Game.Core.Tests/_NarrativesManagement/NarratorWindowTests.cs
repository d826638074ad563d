using System.Diagnostics;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Raylib.Assets;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging.Abstractions;
using Xunit.Abstractions;

namespace Game.Core.Tests._NarrativesManagement;

// The narrator screen drawn in a real window over a plain background, saved for a person to look
// at: Dask typing on the left, Lumen voiced on the right, and a conversation's scene cloud.
[Collection(Support.WindowCollection.Name)]
public sealed class NarratorWindowTests(ITestOutputHelper output)
{
    static readonly Color Background = new(0.55f, 0.7f, 0.8f);

    [SkippableFact]
    public void Narrator_lines_and_a_scene_cloud_draw_in_the_window()
    {
        var cache = Directory.CreateTempSubdirectory("narrator-window-").FullName;
        try
        {
            var world = new World();
            var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera.BackgroundColor = Background;
            using var host = Open(world, cache);
            var screen = new NarratorScreen(world, withCharacters: true, GamePartType.Part_1);

            screen.provider.SetSkin(CharacterSkin.Dask);
            screen.provider.ShowDialog(NarratorScreen.Typed("One more turn of the screw... there. Lumen, stay close."), true, null);
            var dask = Capture(host, "narrator-dask-left-typed.png", 4f);
            screen.typed.Hide();

            screen.provider.SetSkin(CharacterSkin.Lumen);
            screen.provider.ShowDialog(screen.Voiced("Dask says: do not lick the batteries. Noted. Also noted: the sandwich is not a battery either. Probably."),
                false, null);
            var lumen = Capture(host, "narrator-lumen-right-voiced.png", 6f);
            screen.voiced.Hide();

            screen.Run(screen.provider.MakeConversation(screen.cloud, false,
                NarratorScreen.Typed("Hey, little robot! You dropped this. I think it's a detail."), NarratorScreen.Typed("Thank you!")));
            var cloud = Capture(host, "conversation-scene-cloud.png", 4f);

            // Something other than the background at each character's edge and in each cloud.
            Assert.True(Drawn(dask, 60, 420, 300, 700) > 2000, "Dask is not at the left edge");
            Assert.True(Drawn(lumen, 980, 420, 1220, 700) > 2000, "Lumen is not at the right edge");
            Assert.True(Drawn(cloud, 560, 120, 1000, 260) > 2000, "The scene cloud is not over the scene");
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

    /// <summary>Runs the window for some real seconds, so lines type and art arrives, then saves its picture.</summary>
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

    static int Drawn(RgbaImage image, int left, int top, int right, int bottom)
    {
        var background = (uint)(Background.R * 255 + 0.5f) << 24 | (uint)(Background.G * 255 + 0.5f) << 16 | (uint)(Background.B * 255 + 0.5f) << 8;
        var drawn = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if ((image.GetPixel(x, y) & 0xFFFFFF00) != background) drawn++;
        return drawn;
    }
}
