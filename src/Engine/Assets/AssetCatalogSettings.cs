namespace Engine.Assets;

/// <summary>Where content lives: the content folder (with its manifest), and where remote files come from and are kept.</summary>
public sealed record AssetCatalogSettings(string ContentRoot, string DownloadCache)
{
    /// <summary>Remote files are fetched from here joined with their manifest path; none when null.</summary>
    public Uri? RemoteBaseUrl { get; init; }

    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
