/*
 * Checks the glow outline from end to end, from a sprite's layer to the pixels of the captured
 * frame. Outline sets up both halves on the main camera: an OutlineCamera whose profile holds the
 * look, and a PostProcessLayer whose volume says which layers are composed over the image. The
 * tests then vary the returned settings and the compose mask before capturing. Expected x
 * positions are written as offsets from the screen's middle, 640.
 */
using System.Numerics;
using Engine.Raylib.Tests.Hosting;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime;
using GlowOutlinePP.Runtime.Settings;
using Xunit.Abstractions;

namespace Engine.Raylib.Tests.Rendering;

// At 1280 x 720 and camera size 5 a world unit is 72 pixels and the origin is at (640, 360); an
// outline thickness of 1 is 720 / 20 = 36 pixels.
[Collection(WindowCollection.Name)]
public sealed class GlowOutlineWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// A layer index; masks are built from it with 1 &lt;&lt; Outlined, which is 8.
    /// </summary>
    const int Outlined = 3;
    /// <summary>
    /// Kept apart from the sprites' layers, so the compose volume is found by its own mask.
    /// </summary>
    const int Composed = 31;

    [SkippableFact]
    public void A_layer_gets_its_fill_outline_and_fade_over_the_image_and_other_layers_stay_as_they_are()
    {
        using var window = TestWindow.Open(w =>
        {
            w.WriteArt("test/red", 108, 108, (0, 108, "#FF0000"));
            w.WriteArt("test/green", 108, 108, (0, 108, "#00FF00"));
        });
        window.AddSprite("Lamp", "test/red", new Vector2(2, 0), size: new Vector2(2, 2)).SceneObject.Layer = Outlined;
        window.AddSprite("Ground", "test/green", new Vector2(-3, 0), size: new Vector2(2, 2));
        var camera = Camera.Main!;
        var settings = Outline(camera.SceneObject, 1 << Outlined);
        settings.FillColor = new Color(0, 0, 1, 0.5f);
        settings.OutlineColor = new Color(1, 1, 0);
        settings.OutlineThickness = 0.5f; // 18 px
        settings.OuterFadeColor = new Color(1, 1, 1);
        settings.OuterFadeThickness = 0.5f; // 18 px more

        var image = window.LoadAndCapture("test/red", "test/green");
        WindowShots.Keep(image, output, "glow-outline.png");

        // The lamp's centre is 2 * 72 = 144 pixels right of the middle and its right edge 216.
        // Half blue over red leaves about 0x80 in both channels.
        Assert.Equal(0x800080FFu, Rounded(image.GetPixel(640 + 144, 360))); // red under a half blue fill
        Assert.Equal(0xFFFF00FFu, Rounded(image.GetPixel(640 + 216 + 8, 360))); // the outline, 8 px out
        // The fade runs from 18 to 36 pixels outside the edge. Half way between 0xFF and 0x33 is
        // 0x99, which is none of Rounded's levels, so the raw value is checked against a range.
        var fade = image.GetPixel(640 + 216 + 27, 360); // half way through the fade: grey between white and the background
        Assert.InRange(fade >> 24, 0x80u, 0xC0u);
        Assert.Equal(0x333333FFu, Rounded(image.GetPixel(640 + 216 + 40, 360)));
        Assert.Equal(0x00FF00FFu, Rounded(image.GetPixel(640 - 216, 360))); // another layer: no outline
        // 8 pixels beyond the green sprite's right edge, where an outline would show if its layer
        // had one.
        Assert.Equal(0x333333FFu, Rounded(image.GetPixel(640 - 144 + 8, 360)));
        // A steady outlined frame reuses every texture, sheet and renderer.
        Assert.Equal(0, Allocations.Steady(window.Host.RunFrame));
    }

    [SkippableFact]
    public void Without_a_compose_layer_set_the_image_shows_as_drawn()
    {
        using var window = TestWindow.Open(w => w.WriteArt("test/red", 108, 108, (0, 108, "#FF0000")));
        window.AddSprite("Lamp", "test/red", new Vector2(2, 0), size: new Vector2(2, 2)).SceneObject.Layer = Outlined;
        // The outline is given a full 36 pixels of thickness, so only the empty compose mask can
        // keep it off the image.
        Outline(Camera.Main!.SceneObject, 0).OutlineThickness = 1f;

        var image = window.LoadAndCapture("test/red");

        Assert.Equal(0xFF0000FFu, Rounded(image.GetPixel(640 + 144, 360)));
        Assert.Equal(0x333333FFu, Rounded(image.GetPixel(640 + 216 + 8, 360)));
    }

    static GlowOutlineSettings Outline(SceneObject mainCamera, int composeMask)
    {
        var resources = new PostProcessResources();
        var profile = new PostProcessProfile();
        var settings = profile.AddSettings<GlowOutlineSettings>();
        // Settings.Layer takes the index, while the compose settings' Layers below take a bit
        // mask.
        settings.Layer = Outlined;
        var outlineCamera = mainCamera.AddComponent<OutlineCamera>();
        (outlineCamera._resources, outlineCamera._profile) = (resources, profile);

        var composeProfile = new PostProcessProfile();
        composeProfile.AddSettings<GlowOutlineComposeSettings>().Layers = composeMask;
        var layer = mainCamera.AddComponent<PostProcessLayer>();
        layer.Init(resources);
        // Must match the layer of the volume object created below, or the compose profile would
        // not reach this camera.
        layer.volumeLayer = 1 << Composed;
        var volume = new SceneObject("Compose volume", mainCamera.Transform) { Layer = Composed }.AddComponent<PostProcessVolume>();
        (volume.isGlobal, volume.sharedProfile) = (true, composeProfile);
        return settings;
    }

    // Channels to the nearest of 00, 33, 80 and FF, so GPU rounding does not matter.
    static uint Rounded(uint rgba)
    {
        uint result = 0;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var c = (int)(rgba >> shift & 0xFF);
            // The levels part at 25.5, 89.5 and 191.5, so no byte can tie: 0x7F goes to 0x80, and
            // 0x35 to 0x33. Alpha is rounded as well.
            var nearest = new[] { 0x00, 0x33, 0x80, 0xFF }.MinBy(v => Math.Abs(v - c));
            result |= (uint)nearest << shift;
        }
        return result;
    }
}
