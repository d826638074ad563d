using System.Reflection;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GLSL 330 fragment source of each effect shader key: the shared header (picture, colour,
/// mask) followed by the key's own shade function, both embedded in this assembly.
/// </summary>
internal static class EffectShaderSources
{
    /// <summary>The full source for one of <see cref="MaterialShaders.Keys"/>, or null for any other key.</summary>
    public static string? Fragment(string shaderKey)
    {
        if (!MaterialShaders.Keys.Contains(shaderKey)) return null;
        return Read("Shaders.Header.glsl") + "\n" + Read($"Shaders.{FileName(shaderKey)}.glsl");
    }

    // A key may read like a path ("Unlit/Easy Progress Bar"); its file is named by its words alone.
    static string FileName(string shaderKey) => shaderKey.Replace("/", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal);

    static string Read(string resource)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The shader source {resource} is not embedded in this assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
