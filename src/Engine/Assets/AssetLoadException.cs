namespace Engine.Assets;

/// <summary>A load failed; the message names the key and says why, fit to show the player.</summary>
public sealed class AssetLoadException(string key, string reason, Exception? inner = null)
    : Exception($"Asset '{key}' could not be loaded: {reason}.", inner)
{
    public string Key { get; } = key;

    /// <summary>The catalogue has nothing under the key: not a broken asset, one that does not exist.</summary>
    public bool IsUnknownKey { get; init; }
}
