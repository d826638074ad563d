namespace Engine.Text;

/// <summary>A font face with its look (outline, shadow), chosen per language by key.</summary>
public sealed class FontMaterial(string key)
{
    public string Key { get; } = key;

    public override string ToString() => Key;
}
