/*
 * Draws masks, material effects, lines and particles in a real window and checks the colours they
 * leave on screen. The drawing tests write flat-coloured art as the window opens, place objects
 * through the helpers at the bottom, then capture one frame with LoadAndCapture and sample it in
 * world units. Objects are spaced so that a sample point tells about one of them alone. The last
 * test draws nothing: it asks EffectShaders for effects directly and reads its log.
 */
using System.Numerics;
using Engine.Raylib.Tests.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace Engine.Raylib.Tests.Rendering;

// At 1280 x 720 and camera size 5 a world unit is 72 pixels and the origin is at (640, 360).
[Collection(WindowCollection.Name)]
public sealed class WorldRenderersWindowTests
{
    const uint Red = 0xFF0000FF, Green = 0x00FF00FF, Blue = 0x0000FFFF, Yellow = 0xFFFF00FF;
    static readonly uint Background = 0x333333FF;

    /// <summary>
    /// World y points up and screen y down, hence the minus: (-0.45, 2.55) becomes (608, 176) after
    /// rounding.
    /// </summary>
    static (int X, int Y) Pixel(float x, float y) => ((int)MathF.Round(640 + 72 * x), (int)MathF.Round(360 - 72 * y));

    /// <summary>
    /// Compares blue, green and red within the tolerance and leaves alpha out, since the shift
    /// starts at 8.
    /// </summary>
    static void AssertPixel(uint expected, RgbaImage image, float worldX, float worldY, int tolerance = 6)
    {
        var (x, y) = Pixel(worldX, worldY);
        var actual = image.GetPixel(x, y);
        for (var shift = 8; shift < 32; shift += 8)
            Assert.True(Math.Abs((int)(expected >> shift & 0xFF) - (int)(actual >> shift & 0xFF)) <= tolerance,
                $"at ({worldX}, {worldY}): expected #{expected:X8}, got #{actual:X8}");
    }

    static void WriteColours(TestWindow w)
    {
        w.WriteArt("test/white", 108, 108, (0, 108, "#FFFFFF"));
        w.WriteArt("test/red", 108, 108, (0, 108, "#FF0000"));
        w.WriteArt("test/green", 108, 108, (0, 108, "#00FF00"));
        w.WriteArt("test/blue", 108, 108, (0, 108, "#0000FF"));
        w.WriteArt("test/yellow", 108, 108, (0, 108, "#FFFF00"));
        w.WriteArt("test/dark-red", 108, 108, (0, 108, "#800000"));
        w.WriteArt("test/gray", 108, 108, (0, 108, "#404040"));
    }

    /// <summary>
    /// Must name the same keys as WriteColours: the drawing tests pass this list to LoadAndCapture
    /// as the art to load.
    /// </summary>
    static readonly string[] Colours = ["test/white", "test/red", "test/green", "test/blue", "test/yellow", "test/dark-red", "test/gray"];

    [SkippableFact]
    public void Masks_clip_inside_and_outside_and_only_within_their_sorting_range()
    {
        using var window = TestWindow.Open(WriteColours);
        // The red sprite spans x -6 to -2 and its mask -5 to -3, so -4 shows red while -2.5 is on
        // the sprite but outside the mask.
        Masked(window, "Inside", "test/red", new Vector2(-4, 0), new Vector2(4, 4), MaskInteraction.VisibleInsideMask);
        Mask(window, new Vector2(-4, 0), null);
        // The reverse case: the sprite spans 2 to 6 and the mask 3 to 5, so 4 is cut away and 5.5
        // stays green.
        Masked(window, "Outside", "test/green", new Vector2(4, 0), new Vector2(4, 4), MaskInteraction.VisibleOutsideMask);
        Mask(window, new Vector2(4, 0), null);
        // The ranged mask clips the "Default" layer only: the overlay item over it is not clipped.
        Mask(window, new Vector2(0, 3), SortingRange.Layer(SortingLayers.Default));
        Masked(window, "Under", "test/yellow", new Vector2(0, 3), new Vector2(6, 1), MaskInteraction.VisibleOutsideMask);
        Masked(window, "Above", "test/blue", new Vector2(0, 3), new Vector2(1, 1), MaskInteraction.VisibleOutsideMask, TestSortingLayers.Overlay);

        var image = window.LoadAndCapture(Colours);

        AssertPixel(Red, image, -4, 0);
        AssertPixel(Background, image, -2.5f, 0);
        AssertPixel(Background, image, 4, 0);
        AssertPixel(Green, image, 5.5f, 0);
        AssertPixel(Yellow, image, 2, 3);
        // Inside the ranged mask, which spans x -1 to 1, and just past the blue sprite's edge at
        // 0.5: yellow is cut here. At x 0 blue survives the same mask because its layer is outside
        // the range.
        AssertPixel(Background, image, 0.75f, 3);
        AssertPixel(Blue, image, 0, 3);
    }

    [SkippableFact]
    public void Material_effects_change_the_picture_by_their_parameter()
    {
        using var window = TestWindow.Open(WriteColours);
        // Sprites one unit wide stand two units apart, so no effect reaches a neighbour's sample
        // point.
        Effect(window, "test/red", -5, MaterialShaders.Grayscale);
        Effect(window, "test/red", -3, MaterialShaders.Fade, ("_Alpha", 0f));
        Effect(window, "test/dark-red", -1, MaterialShaders.Brightness, ("_B", 1f));
        Effect(window, "test/red", 1, MaterialShaders.Burn, ("_T", 0f));
        Effect(window, "test/red", 3, MaterialShaders.Burn, ("_T", 1f));
        // A shader name with no effect behind it must leave the sprite drawn plainly, so red is
        // expected at x 5.
        Effect(window, "test/red", 5, "Custom/Missing");
        Effect(window, "test/gray", 0, MaterialShaders.Shine, ("_P", 0.5f), y: 3);

        var image = window.LoadAndCapture(Colours);

        // 0.299 * 255 is about 76, or 0x4C.
        AssertPixel(0x4C4C4CFF, image, -5, 0); // red's luma
        AssertPixel(Background, image, -3, 0);
        // Full brightness lifts dark red's 0x80 to 0xFF while green and blue stay at 0.
        AssertPixel(Red, image, -1, 0);
        AssertPixel(Background, image, 1, 0);
        AssertPixel(Red, image, 3, 0);
        AssertPixel(Red, image, 5, 0);
        AssertPixel(0xD9D9D9FF, image, 0, 3); // the band's middle crosses the picture's
        // This point lies 0.05 units in from the lower left corner of a sprite centred on (0, 3).
        AssertPixel(0x404040FF, image, -0.45f, 2.55f); // its far corner is untouched
    }

    [SkippableFact]
    public void Lines_run_through_their_colours_and_particles_draw_as_quads()
    {
        using var window = TestWindow.Open(WriteColours);
        var line = new LineRenderer { Width = 0.5f, StartColor = Color.Red, EndColor = Color.Blue };
        line.SetPositions([new Vector3(-4, -3, 0), new Vector3(4, -3, 0)]);
        window.World.Add(new SceneObject("Line")).AddComponent(line);
        Particles(window, new Vector2(-2, 2), null, new Color(1, 1, 0));
        Particles(window, new Vector2(2, 2), new Sprite("test/green"), Color.White);

        var image = window.LoadAndCapture(Colours);

        // 0.25 of the line's 8 units is 1/32 of the way, so exact blending gives about F7 and 08;
        // the wider tolerance covers the gap to F0 and 10.
        AssertPixel(0xF00010FF, image, -3.75f, -3, tolerance: 12);
        AssertPixel(0x800080FF, image, 0, -3);
        AssertPixel(0x1000F0FF, image, 3.75f, -3, tolerance: 12);
        // The line is 0.5 wide around y -3, so its upper edge is at -2.75 and this point is clear
        // of it.
        AssertPixel(Background, image, 0, -2.6f);
        AssertPixel(Yellow, image, -2, 2);
        AssertPixel(Green, image, 2, 2);
        AssertPixel(Background, image, 0, 2);
    }

    /// <summary>
    /// Effects are requested twice to show that a failure is remembered: Get returns null again
    /// without a second log line.
    /// </summary>
    [SkippableFact]
    public void An_effect_that_is_unknown_or_does_not_compile_is_logged_once()
    {
        using var window = TestWindow.Open();
        var log = new RecordingLogger<EffectShaders>();
        // Declared after the window, so it is disposed first, while the graphics context its
        // shaders belong to still exists. The lookup swaps in source that cannot compile for one
        // key and passes other keys on.
        using var shaders = new EffectShaders(log, key => key == "Broken" ? "#version 330\nvoid main() { nonsense; }" : EffectShaderSources.Fragment(key));

        for (var i = 0; i < 2; i++)
        {
            Assert.Null(shaders.Get("Broken"));
            Assert.Null(shaders.Get("Custom/Missing"));
            Assert.NotNull(shaders.Get(MaterialShaders.Burn));
        }

        // Collection demands exactly these two lines in this order: an error for the failed
        // compile, then a warning for the unknown name.
        Assert.Collection(log.Lines,
            line => Assert.Equal((LogLevel.Error, true), (line.Level, line.Message.Contains("Broken"))),
            line => Assert.Equal((LogLevel.Warning, true), (line.Level, line.Message.Contains("Custom/Missing"))));
    }

    static void Masked(TestWindow window, string name, string key, Vector2 position, Vector2 size, MaskInteraction interaction, string layer = SortingLayers.Default)
    {
        var renderer = window.AddSprite(name, key, position, size: size);
        renderer.MaskInteraction = interaction;
        renderer.SortingLayerName = layer;
    }

    /// <summary>
    /// The mask's shape is a white square of 2 by 2 units; a range limits which sorting layers it
    /// clips, and null sets no such limit.
    /// </summary>
    static void Mask(TestWindow window, Vector2 position, SortingRange? range)
    {
        var o = window.World.Add(new SceneObject("Mask"));
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.AddComponent(new SpriteMask { Sprite = new Sprite("test/white") { Size = new Vector2(2, 2) }, Range = range });
    }

    /// <summary>
    /// The shader's name doubles as the object's name. Without a parameter the material keeps its
    /// own values.
    /// </summary>
    static void Effect(TestWindow window, string key, float x, string shader, (string Name, float Value)? parameter = null, float y = 0)
    {
        var renderer = window.AddSprite(shader, key, new Vector2(x, y), size: new Vector2(1, 1));
        renderer.Material.Shader = shader;
        if (parameter is { } p) renderer.Material.SetFloat(p.Name, p.Value);
    }

    static void Particles(TestWindow window, Vector2 position, Sprite? sprite, Color color)
    {
        var o = window.World.Add(new SceneObject("Particles"));
        o.Transform.LocalPosition = new Vector3(position, 0);
        // With no start speed the one-unit particles stay piled on the emitter, so its centre is a
        // dependable sample point.
        o.AddComponent(new ParticleSystem
        {
            Settings = new ParticleSettings { rateOverTime = 600f, startSpeed = 0f, startSize = 1f, startColor = color, sprite = sprite, startLifetime = 10f },
        });
    }
}
