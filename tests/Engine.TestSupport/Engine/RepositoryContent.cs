/*
 * Gives tests the content folder beside the nearest Game.slnx at or above the test binaries.
 */
namespace Engine.Tests.Support;

/// <summary>The repository's content folder, found upwards from the test binaries.</summary>
public static class RepositoryContent
{
    /// <summary>
    /// The search runs once, at type initialisation, so its failure surfaces wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Folder { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Game.slnx above " + AppContext.BaseDirectory);
    }
}
