using System.Numerics;

namespace Engine.Rendering.PostProcessing;

/// <summary>
/// One shader's keywords and property values for the draws that use it. The value slots are kept
/// between frames, so setting the same properties every frame allocates nothing.
/// </summary>
public sealed class PropertySheet
{
    readonly List<string> keywords = [];
    readonly Dictionary<ShaderPropertyId, float> floats = [];
    readonly Dictionary<ShaderPropertyId, Vector4> vectors = [];
    readonly Dictionary<ShaderPropertyId, int> ints = [];
    readonly Dictionary<ShaderPropertyId, Texture> textures = [];

    internal PropertySheet(string shaderName) => ShaderName = shaderName;

    /// <summary>The shader by name, such as "Hidden/Custom/Glow Outline".</summary>
    public string ShaderName { get; }

    public IReadOnlyList<string> Keywords => keywords;

    public Values<float> Floats => new(floats);

    public Values<Vector4> Vectors => new(vectors);

    public Values<int> Ints => new(ints);

    public Values<Texture> Textures => new(textures);

    public void ClearKeywords() => keywords.Clear();

    public void EnableKeyword(string keyword)
    {
        if (!keywords.Contains(keyword)) keywords.Add(keyword);
    }

    public void SetInt(ShaderPropertyId id, int value) => ints[id] = value;

    public void SetFloat(ShaderPropertyId id, float value) => floats[id] = value;

    public void SetVector(ShaderPropertyId id, Vector4 value) => vectors[id] = value;

    public void SetColor(ShaderPropertyId id, Color value) => vectors[id] = new Vector4(value.R, value.G, value.B, value.A);

    public void SetTexture(ShaderPropertyId id, Texture value) => textures[id] = value;

    /// <summary>A read-only view of one kind of value, walked without allocating.</summary>
    public readonly struct Values<T>(Dictionary<ShaderPropertyId, T> values)
    {
        public Dictionary<ShaderPropertyId, T>.Enumerator GetEnumerator() => values.GetEnumerator();
    }
}
