/*
 * Checks that the fragment sources and the list of material effects agree, as a uniform missing
 * from a source would leave its parameter without effect.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public class EffectShaderSourcesTests
{
    /// <summary>
    /// Taken from MaterialShaders, so a newly added key is tested without a change here.
    /// </summary>
    public static TheoryData<string> Keys => [.. MaterialShaders.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_effect_key_has_a_source_declaring_its_parameters(string key)
    {
        var source = EffectShaderSources.Fragment(key);

        Assert.NotNull(source);
        Assert.StartsWith("#version 330", source);
        // Matches the exact text, so each uniform needs its own declaration with this spacing.
        foreach (var parameter in MaterialShaders.ParametersOf(key))
            Assert.Contains($"uniform float {parameter.Name};", source);
        foreach (var vector in MaterialShaders.VectorParametersOf(key))
            Assert.Contains($"uniform vec4 {vector};", source);
    }

    [Theory]
    [InlineData("Header")]
    [InlineData("Custom/Glow")]
    public void A_key_that_is_not_an_effect_has_no_source(string key) => Assert.Null(EffectShaderSources.Fragment(key));
}
