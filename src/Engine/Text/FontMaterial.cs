namespace Engine.Text;

/// <summary>
/// The look a text is drawn with, chosen per language by key. The key names its font in the
/// <see cref="FontLibrary"/>; layout needs nothing else from it.
/// </summary>
public sealed class FontMaterial(string key)
{
    public string Key { get; } = key;

    public override string ToString() => Key;
}
