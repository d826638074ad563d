using System.Reflection;
using Engine.Rendering.PostProcessing;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The full-screen shaders of the effects, by shader name, keyword set and pass, each variant
/// compiled on first use with its keywords defined and PASS as the pass's number. A name's source
/// is the embedded file of its last path part
/// ("Hidden/Custom/Glow Outline" is GlowOutline.glsl). A shader that is missing or does not compile
/// is logged once and has no program.
/// </summary>
internal sealed class PostProcessShaders(ILogger logger) : IDisposable
{
    readonly Dictionary<(string Name, int Keywords, int Pass), Program?> programs = [];

    public sealed class Program(Shader shader)
    {
        readonly Dictionary<ShaderPropertyId, int> locations = [];

        public Shader Shader { get; } = shader;

        public int Location(ShaderPropertyId id)
        {
            if (!locations.TryGetValue(id, out var location)) locations.Add(id, location = GetShaderLocation(Shader, id.Name));
            return location;
        }
    }

    public Program? Get(PropertySheet sheet, int pass)
    {
        var key = (sheet.ShaderName, KeywordsHash(sheet.Keywords), pass);
        if (programs.TryGetValue(key, out var program)) return program;
        program = Compile(sheet, pass);
        programs.Add(key, program);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            if (program is not null) UnloadShader(program.Shader);
        programs.Clear();
    }

    // The same keywords in any order are one variant.
    static int KeywordsHash(IReadOnlyList<string> keywords)
    {
        var hash = 0;
        for (var i = 0; i < keywords.Count; i++) hash ^= StringComparer.Ordinal.GetHashCode(keywords[i]);
        return hash;
    }

    Program? Compile(PropertySheet sheet, int pass)
    {
        var file = sheet.ShaderName[(sheet.ShaderName.LastIndexOf('/') + 1)..].Replace(" ", "", StringComparison.Ordinal);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders.{file}.glsl");
        if (stream is null)
        {
            logger.LogError("No shader {Shader}: its effect draws nothing", sheet.ShaderName);
            return null;
        }
        var defines = string.Concat(sheet.Keywords.Select(k => $"#define {k}\n"));
        var source = $"#version 330\n#define PASS {pass}\n" + defines + new StreamReader(stream).ReadToEnd();
        var shader = LoadShaderFromMemory(null, source);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            logger.LogError("The shader {Shader} ({Keywords}, pass {Pass}) did not compile: its effect draws nothing", sheet.ShaderName, string.Join(" ", sheet.Keywords), pass);
            return null;
        }
        return new Program(shader);
    }
}
