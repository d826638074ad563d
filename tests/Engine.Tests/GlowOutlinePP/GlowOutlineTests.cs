/*
 * Checks the glow outline from its settings to the passes it adds to a frame. Most tests build an
 * OutlineStage, run frames on its headless host and compare the recorded passes, as text through
 * Steps or as RecordedPass values where regions and textures matter. The expected order is that
 * outline cameras draw and outline their layers first, then the main camera draws, then the
 * finished outlines are composed over its image. Further tests cover limits and defaults of the
 * settings, resizing, empty layers and badly configured cameras.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.PostProcessing;
using GlowOutlinePP.Runtime;
using GlowOutlinePP.Runtime.Settings;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.GlowOutlinePP;

public sealed class GlowOutlineTests
{
    /// <summary>
    /// Each row sets a value and gives what must be stored: a layer ends up within 0 to 30, so 45
    /// becomes 30, and a thickness within 0 to 1, so 1.7 becomes 1. The value is read from the
    /// parameter object, which shows that the limit applies to what is stored.
    /// </summary>
    [Theory]
    [InlineData(nameof(GlowOutlineSettings.Layer), 45f, 30f)]
    [InlineData(nameof(GlowOutlineSettings.Layer), -3f, 0f)]
    [InlineData(nameof(GlowOutlineSettings.Layer), 12f, 12f)]
    [InlineData(nameof(GlowOutlineSettings.OutlineThickness), 1.7f, 1f)]
    [InlineData(nameof(GlowOutlineSettings.OutlineThickness), -0.5f, 0f)]
    [InlineData(nameof(GlowOutlineSettings.OutlineThickness), 0.25f, 0.25f)]
    [InlineData(nameof(GlowOutlineSettings.OuterFadeThickness), 3f, 1f)]
    [InlineData(nameof(GlowOutlineSettings.OuterFadeThickness), -1f, 0f)]
    public void Layer_and_thicknesses_are_kept_within_their_limits(string property, float set, float readBack)
    {
        var settings = new GlowOutlineSettings();
        switch (property)
        {
            case nameof(GlowOutlineSettings.Layer):
                settings.Layer = (int)set;
                Assert.Equal((int)readBack, settings.LayerParameter.value);
                break;
            case nameof(GlowOutlineSettings.OutlineThickness):
                settings.OutlineThickness = set;
                Assert.Equal(readBack, settings.OutlineThicknessParameter.value);
                break;
            default:
                settings.OuterFadeThickness = set;
                Assert.Equal(readBack, settings.OuterFadeThicknessParameter.value);
                break;
        }
    }

    [Fact]
    public void Settings_start_from_their_defaults()
    {
        var settings = new GlowOutlineSettings();
        Assert.Equal((0, OutlineQuality.High, Color.White, null, Vector2.One, Color.White, 0f, Color.White, 0f, true, true),
            (settings.Layer, settings.Quality, settings.FillColor, settings.FillTexture, settings.FillTextureTiling, settings.OutlineColor,
                settings.OutlineThickness, settings.OuterFadeColor, settings.OuterFadeThickness, settings.Enabled, settings.Active));
        // Layers is a bit mask, so 0 means that no layer is composed until one is asked for.
        Assert.Equal(0, new GlowOutlineComposeSettings().Layers);
    }

    [Fact]
    public void Each_outlined_layer_is_drawn_and_outlined_first_then_composed_over_the_image_lowest_layer_first()
    {
        // The two orders differ on purpose: the outline cameras run in the order they were added,
        // 8 then 3, while the compose goes by layer number, 3 then 8. Giving only layer 8 another
        // quality shows that the shader keyword is chosen per layer.
        var stage = new OutlineStage([8, 3], [3, 8]);
        stage.Outlines[8].Quality = OutlineQuality.Maximum;

        stage.Host.RunFrames(2);

        const string Outline = GlowOutlineRenderer.ShaderName;
        Assert.Equal(
        [
            "Outline camera - 8 draws into Outline camera - 8",
            $"{Outline} [MAXIMUM_QUALITY] Outline camera - 8 to _OutlineRowDistances, _FillTex=White",
            $"{Outline} [MAXIMUM_QUALITY] _OutlineRowDistances to Outline texture - 8, _FillTex=White",
            "Outline camera - 3 draws into Outline camera - 3",
            $"{Outline} [HIGH_QUALITY] Outline camera - 3 to _OutlineRowDistances, _FillTex=White",
            $"{Outline} [HIGH_QUALITY] _OutlineRowDistances to Outline texture - 3, _FillTex=White",
            "Main Camera draws into _CameraImage",
            "Outline texture - 3 laid over _CameraImage",
            "Outline texture - 8 laid over _CameraImage",
            "_CameraImage is shown",
        ], stage.Steps());
        // The outline cameras draw their layer alone, clear, just behind the main camera.
        var outline3 = stage.Host.World.Find("Main Camera/Outline camera - 3")!.GetComponent<Camera>()!;
        // The culling mask is a bit and not a layer number: layer 3 is 1 << 3 = 8. The lower depth
        // makes this camera render before the main one, so its outline is ready when the compose
        // needs it.
        Assert.Equal((1 << 3, Color.Clear, stage.Main.Depth - 1), (outline3.CullingMask, outline3.BackgroundColor, outline3.Depth));
        Assert.True(stage.Host.Recorder.IsDrawn("Lamp 3"));
    }

    [Fact]
    public void Followed_by_another_effect_the_compose_goes_through_its_own_textures_lowest_layer_first()
    {
        var stage = new OutlineStage([3, 8], [3, 8]);
        // A second effect in the compose profile means that the compose no longer writes the final
        // image, so it cannot lay the outlines straight over _CameraImage as in the test above.
        stage.ComposeProfile.AddSettings<GlowOutlineSettings>();

        stage.Host.RunFrames(2);

        const string Compose = GlowOutlineComposeRenderer.ShaderName;
        var steps = stage.Steps().ToList();
        var first = steps.IndexOf("copy _CameraImage to _PostProcessPing");
        // IndexOf gives -1 when the copy is missing, and Skip(-1) would quietly start at the
        // beginning; this check fails first and prints the steps that did run.
        Assert.True(first >= 0, string.Join("\n", steps));
        // Each compose pass reads one image and writes another. The result with layer 3 is in
        // _PostProcessPing, which is also the next destination, so it is copied to _ComposeTex to
        // be read while layer 8 is added.
        Assert.Equal(
        [
            "copy _CameraImage to _PostProcessPing",
            $"{Compose} [] _CameraImage to _PostProcessPing, _OutlineTex=Outline texture - 3",
            "copy _PostProcessPing to _ComposeTex",
            $"{Compose} [] _ComposeTex to _PostProcessPing, _OutlineTex=Outline texture - 8",
        ], steps.Skip(first).Take(4));
        Assert.Equal("_EffectsImage is shown", steps[^1]);
    }

    [Fact]
    public void A_composed_layer_without_an_outline_camera_adds_nothing_and_an_empty_mask_shows_the_image_as_drawn()
    {
        var stage = new OutlineStage([3], [3, 5]);
        stage.Host.RunFrames(2);
        Assert.DoesNotContain(stage.Steps(), s => s.Contains("Outline texture - 5", StringComparison.Ordinal));
        Assert.Single(stage.Steps(), s => s.EndsWith("laid over _CameraImage", StringComparison.Ordinal));

        // An empty mask stops only the compose. The outline camera still draws and outlines layer
        // 3, and the change shows after a single frame.
        stage.Compose.Layers = 0;
        stage.Host.RunFrame();
        Assert.Equal(["Outline camera - 3 draws into Outline camera - 3",
            $"{GlowOutlineRenderer.ShaderName} [HIGH_QUALITY] Outline camera - 3 to _OutlineRowDistances, _FillTex=White",
            $"{GlowOutlineRenderer.ShaderName} [HIGH_QUALITY] _OutlineRowDistances to Outline texture - 3, _FillTex=White",
            "Main Camera draws into _CameraImage", "_CameraImage is shown"], stage.Steps());
    }

    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0f, 0f)]
    public void The_outline_and_its_compose_draw_only_over_the_layers_objects_grown_by_the_outline_and_fade(float outline, float fade)
    {
        var stage = new OutlineStage([3], [3]);
        (stage.Outlines[3].OutlineThickness, stage.Outlines[3].OuterFadeThickness) = (outline, fade);
        var lamp = stage.Host.World.Find("Lamp 3")!;
        // Moving the lamp off the centre gives the rectangle different distances from the left and
        // top edges, so a swapped or mirrored axis would fail.
        lamp.Transform.LocalPosition = new Vector3(3, 1, 0);

        stage.Host.RunFrames(2);

        var onScreen = stage.Host.Recorder.Find("Lamp 3")!.Value.ScreenRect;
        // A thickness of 1 is a twentieth of the height, and a pixel more is drawn for the filtering.
        var grow = (int)MathF.Ceiling((outline + fade) * stage.Host.World.Screen.Height / 20f) + 1;
        // The edges round outwards before growing, so that partly covered pixels count. With X
        // 10.4, width 20.3 and a growth of 12, left is 10 - 12 = -2, right is 31 + 12 = 43 and the
        // width is 45.
        var left = (int)MathF.Floor(onScreen.X) - grow;
        var top = (int)MathF.Floor(onScreen.Y) - grow;
        PixelRect expected = new(left, top, (int)MathF.Ceiling(onScreen.X + onScreen.Width) + grow - left, (int)MathF.Ceiling(onScreen.Y + onScreen.Height) + grow - top);
        var passes = stage.Host.Recorder.Passes;
        Assert.Equal([expected], passes.Single(p => p.Destination == "Outline texture - 3").Regions!);
        // The distances along the rows are found as far again above and below, where the columns read them.
        var searched = passes.Single(p => p.Destination == "_OutlineRowDistances").Regions!.Single();
        // Only the vertical range widens: with a growth of 12 the search starts 12 rows higher and
        // is 24 rows taller, while X and width stay as they are.
        Assert.Equal(expected with { Y = expected.Y - grow, Height = expected.Height + 2 * grow }, searched);
        Assert.Equal([expected], passes.Single(p => p.Kind == "Over").Regions!);
        // The outline goes straight onto the image: nothing copies it.
        Assert.DoesNotContain(passes, p => p.Kind == "Blit" && p.Source == "_CameraImage");
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("out of view")]
    public void A_layer_with_nothing_in_view_is_not_drawn_outlined_or_composed(string how)
    {
        var stage = new OutlineStage([3], [3]);
        // Running with the lamp in view first sets up the outline camera and its textures, so the
        // test shows that existing work stops, not merely that it never started.
        stage.Host.RunFrames(2);
        var lamp = stage.Host.World.Find("Lamp 3")!;
        if (how == "disabled") lamp.SetActive(false);
        else lamp.Transform.LocalPosition = new Vector3(100, 0, 0);

        stage.Host.RunFrames(2);

        Assert.Equal(["Main Camera draws into _CameraImage", "_CameraImage is shown"], stage.Steps());
    }

    [Fact]
    public void A_resize_gives_the_outline_camera_and_the_layer_texture_new_textures_and_releases_the_old_ones()
    {
        var stage = new OutlineStage([3], [3]);
        stage.Host.RunFrames(2);
        var camera = stage.Host.World.Find("Main Camera/Outline camera - 3")!.GetComponent<Camera>()!;
        // Both old textures are fetched before the resize, because afterwards the camera and the
        // recorder refer to the new ones and the release could not be checked.
        var oldTarget = camera.TargetTexture!;
        var oldOutline = OutlineTextureOfLayer3(stage);

        stage.Host.World.Screen.Resize(1280, 720);
        stage.Host.RunFrames(2);

        var newOutline = OutlineTextureOfLayer3(stage);
        Assert.True(oldTarget.IsReleased);
        Assert.True(oldOutline.IsReleased);
        Assert.Equal((1280, 720, false), (camera.TargetTexture!.Width, camera.TargetTexture.Height, camera.TargetTexture.IsReleased));
        Assert.Equal((1280, 720, false), (newOutline.Width, newOutline.Height, newOutline.IsReleased));
    }

    [Fact]
    public void An_outline_quality_out_of_range_fails_the_outline_render()
    {
        var stage = new OutlineStage([3], [3]);
        // The cast makes a value with no enum member behind it. The exception comes out of
        // RunFrames, since the quality is only looked at when the outline renders.
        stage.Outlines[3].Quality = (OutlineQuality)7;
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Host.RunFrames(2));
    }

    [Theory]
    [InlineData("resources", "Post processing resources is not set, outline will be disabled")]
    [InlineData("profile", "Post processing profile is not set, outline will be disabled")]
    [InlineData("settings", "Post processing profile doesn't contain outline settings, outline will be disabled")]
    public void An_outline_camera_missing_a_part_warns_and_outlines_nothing(string missing, string warning)
    {
        // No layer is outlined by the stage itself, so a warning or an outline pass can only come
        // from the camera added below. Each row leaves out one part and supplies the other two.
        var stage = new OutlineStage([], [3]);
        var outlineCamera = stage.Main.SceneObject.AddComponent<OutlineCamera>();
        var profile = new Engine.Rendering.PostProcessing.PostProcessProfile();
        if (missing != "settings") profile.AddSettings<GlowOutlineSettings>().Layer = 3;
        outlineCamera._resources = missing == "resources" ? null : new();
        outlineCamera._profile = missing == "profile" ? null : profile;

        stage.Host.RunFrames(2);

        // Comparing the whole list also proves that the warning is logged once and not again in
        // the second frame.
        Assert.Equal([warning], stage.Log.At(LogLevel.Warning));
        Assert.Null(outlineCamera.Outline);
        Assert.DoesNotContain(stage.Steps(), s => s.Contains(GlowOutlineRenderer.ShaderName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the texture itself through the pass that writes it, as the pass's Destination is only
    /// a name. Single throws unless exactly one such pass was recorded, so call this after frames
    /// in which layer 3 was in view.
    /// </summary>
    static Engine.Rendering.PostProcessing.RenderTexture OutlineTextureOfLayer3(OutlineStage stage) =>
        stage.Host.Recorder.Passes.Single(p => p.Destination == "Outline texture - 3").Target!;
}
