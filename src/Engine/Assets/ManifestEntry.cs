namespace Engine.Assets;

/// <summary>One file of the manifest; <paramref name="Problem"/> says why its path is refused, if it is.</summary>
internal sealed record ManifestEntry(string Key, string Path, bool Text, bool Remote, string? Problem);
