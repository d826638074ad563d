namespace Engine.Rendering.PostProcessing;

/// <summary>A shader property's name, taken once into a field so that setting a value costs no lookup of text.</summary>
public readonly record struct ShaderPropertyId(string Name)
{
    public override string ToString() => Name;
}
