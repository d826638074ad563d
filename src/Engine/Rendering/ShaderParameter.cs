namespace Engine.Rendering;

/// <summary>A float a material shader reads, and the value it has while the material leaves it unset.</summary>
public readonly record struct ShaderParameter(string Name, float Default);
