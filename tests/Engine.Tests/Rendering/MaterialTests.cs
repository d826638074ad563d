/*
 * Checks that material parameters belong to one renderer, fall back to defaults set by the shader,
 * and can be tweened along with the renderer's colour. The tween tests build renderers with the
 * Renderer helper and advance the stage's host, since tweens move only as frames run; the others
 * use bare Material objects.
 */
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    readonly Stage stage = new();

    /// <summary>
    /// The last row uses a parameter name made up for the test, so tweening does not depend on the
    /// shader knowing the name.
    /// </summary>
    [Theory]
    [InlineData(MaterialShaders.Brightness, "_B")]
    [InlineData(MaterialShaders.Shine, "_P")]
    [InlineData(MaterialShaders.Burn, "_T")]
    [InlineData(MaterialShaders.Fade, "_Alpha")]
    [InlineData(MaterialShaders.Grayscale, "_Grayscale")]
    [InlineData(MaterialShaders.Sprite, "_AnyName")]
    public void A_tweened_float_changes_that_renderer_alone(string shader, string parameter)
    {
        var preset = new Material(shader);
        preset.SetFloat(parameter, 0.25f);
        var tweened = Renderer("tweened");
        var other = Renderer("other");
        tweened.Material.CopyFrom(preset);
        other.Material.CopyFrom(preset);

        tweened.TweenFloat(parameter, 1f, 0.5f).SetEase(Ease.Linear);
        stage.Host.RunFor(0.25f);
        // Halfway through the half second, linear easing gives 0.25 + 0.75 x 0.5 = 0.625.
        Assert.Equal(0.625f, tweened.Material.GetFloat(parameter), 3);
        stage.Host.RunFor(0.5f);

        Assert.Equal(1f, tweened.Material.GetFloat(parameter));
        Assert.Equal(0.25f, other.Material.GetFloat(parameter));
        Assert.Equal(0.25f, preset.GetFloat(parameter));
        // The recording refers to the renderer's own material object, not to the preset it was
        // filled from.
        Assert.Same(tweened.Material, stage.Host.Recorder.Find("tweened")!.Value.Material);
    }

    /// <summary>
    /// The default depends on shader and name together: _Alpha reads 1 under Fade but 0 under
    /// Sprite. An unknown shader is accepted and reads 0.
    /// </summary>
    [Theory]
    [InlineData(MaterialShaders.Brightness, "_B", 0f)]
    [InlineData(MaterialShaders.Shine, "_P", 0f)]
    [InlineData(MaterialShaders.Fade, "_Alpha", 1f)]
    [InlineData(MaterialShaders.Burn, "_T", 1f)]
    [InlineData(MaterialShaders.Grayscale, "_Grayscale", 1f)]
    [InlineData(MaterialShaders.Sprite, "_Alpha", 0f)]
    [InlineData("Custom/Unknown", "_T", 0f)]
    public void An_unset_float_reads_its_shaders_default(string shader, string parameter, float expected) =>
        Assert.Equal(expected, new Material(shader).GetFloat(parameter));

    [Fact]
    public void Copying_a_preset_replaces_shader_and_parameters_and_keeps_nothing_shared()
    {
        var preset = new Material(MaterialShaders.Burn);
        preset.SetFloat("_T", 0.3f);
        preset.SetColor("_EdgeColor", Color.Red);
        var own = new Material();
        own.SetFloat("_B", 2f);
        own.SetColor("_Tint", Color.Blue);

        own.CopyFrom(preset);
        // Written after the copy, so the preset's values below would change if the two still
        // shared their parameters.
        own.SetFloat("_T", 0.9f);
        own.SetColor("_EdgeColor", Color.Green);

        // _B and _Tint were set on the target before the copy. They read 0 and white again, so
        // copying drops old parameters and does not merge them.
        Assert.Equal((MaterialShaders.Burn, 0.9f, 0f), (own.Shader, own.GetFloat("_T"), own.GetFloat("_B")));
        Assert.Equal((Color.Green, Color.White), (own.GetColor("_EdgeColor"), own.GetColor("_Tint")));
        Assert.Equal((0.3f, Color.Red), (preset.GetFloat("_T"), preset.GetColor("_EdgeColor")));
    }

    [Fact]
    public void Colour_and_fade_tweens_target_the_renderer()
    {
        var faded = Renderer("faded");
        faded.Color = new Color(0.2f, 0.4f, 0.6f);
        var tinted = Renderer("tinted");

        faded.TweenFade(0f, 0.5f);
        tinted.TweenColor(Color.Red, 0.5f);
        stage.Host.RunFor(0.5f);
        // Fading moves alpha alone; red, green and blue keep their values.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), faded.Color);
        Assert.Equal(Color.Red, tinted.Color);

        tinted.TweenColor(Color.Blue, 1f);
        Component.Destroy(tinted);
        stage.Host.RunFrame(); // destruction waits for the end of the frame
        // Sampled after the frame because the tween may still move the colour until the
        // destruction takes effect. The second that follows would be long enough to reach blue if
        // the tween had survived.
        var atDestruction = tinted.Color;
        stage.Host.RunFor(1f);
        Assert.Equal(atDestruction, tinted.Color);
        // A count of zero shows that the destroyed renderer's tween has been removed, not merely
        // paused.
        Assert.Equal(0, stage.World.Tweens.KillTweensOf(tinted));
    }

    SpriteRenderer Renderer(string name)
    {
        var renderer = new SpriteRenderer { Sprite = new Sprite(name) };
        stage.World.Add(new SceneObject(name)).AddComponent(renderer);
        return renderer;
    }
}
