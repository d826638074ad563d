namespace Engine.Assets;

/// <summary>A file ready on disk (content, or downloaded into the cache), for code that opens it itself.</summary>
public sealed class FileAsset(string key, string path)
{
    public string Key { get; } = key;

    /// <summary>The full local path.</summary>
    public string Path { get; } = path;

    public override string ToString() => Key;
}
