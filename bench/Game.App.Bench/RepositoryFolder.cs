/*
 * Locates the repository by climbing from the running binaries to the nearest folder with
 * Game.slnx, and throws when the drive's root is passed.
 */
namespace Game.App.Bench;

static class RepositoryFolder
{
    /// <summary>The folder holding Game.slnx, above the benchmark's binaries.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Game.slnx above {AppContext.BaseDirectory}.");
    }
}
