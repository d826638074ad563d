using Microsoft.Extensions.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The effect programs by material shader key, each compiled once, on first use. A key with no
/// effect, or whose source does not compile, is logged once and has no program: its items are
/// drawn plainly.
/// </summary>
/// <param name="sources">The fragment source of a key (the embedded effects unless given), null for none.</param>
internal sealed class EffectShaders(ILogger logger, Func<string, string?>? sources = null) : IDisposable
{
    readonly Func<string, string?> sources = sources ?? EffectShaderSources.Fragment;
    readonly Dictionary<string, EffectProgram?> programs = new(StringComparer.Ordinal);

    public EffectProgram? Get(string key)
    {
        if (programs.TryGetValue(key, out var program)) return program;
        program = Compile(key);
        programs.Add(key, program);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            if (program is not null) UnloadShader(program.Shader);
        programs.Clear();
    }

    EffectProgram? Compile(string key)
    {
        if (sources(key) is not { } source)
        {
            logger.LogWarning("No effect shader {Shader}: materials naming it are drawn plainly", key);
            return null;
        }
        var shader = LoadShaderFromMemory(null, source);
        // Raylib falls back to its default program when one does not build, and has said why in its own log.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            logger.LogError("The effect shader {Shader} did not compile: materials naming it are drawn plainly", key);
            return null;
        }
        return new EffectProgram(shader, key);
    }
}
