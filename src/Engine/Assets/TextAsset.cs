namespace Engine.Assets;

/// <summary>A file of the content folder read as text.</summary>
public sealed class TextAsset(string key, string text)
{
    public string Key { get; } = key;

    public string Text { get; } = text;

    public override string ToString() => Key;
}
