using Engine.Tests.Support;

namespace Game.App.Tests.Support;

/// <summary>
/// A copy of the repository's content whose connectivity test asks only addresses on this machine
/// (by default one nobody serves), so a launched game never reaches out to the internet. Tests may
/// change its files.
/// </summary>
public sealed class OfflineContent : IDisposable
{
    const string NobodyListens = "http://127.0.0.1:1/";

    readonly TempFolder folder = new();

    public OfflineContent(params string[] connectivitySites)
    {
        var from = RepositoryContent.Folder;
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, folder.Path));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            System.IO.File.Copy(file, file.Replace(from, folder.Path));
        var sites = connectivitySites.Length > 0 ? connectivitySites : [NobodyListens];
        folder.Write("config/Connectivity.json", System.Text.Json.JsonSerializer.Serialize(new
        {
            connectivityCheckSites = sites,
            requestTimeoutMilliseconds = 1000,
        }));
    }

    public string Path => folder.Path;

    public string File(string relativePath) => folder.File(relativePath);

    public void Dispose() => folder.Dispose();
}
