/*
 * Checks how the data folder's root is chosen and that resolving creates it. ResolveRoot receives
 * its variable lookup as a function, so the tests pass a fake one and leave the process
 * environment alone.
 */
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A blank explicit path counts as none. A chosen path is used as it is, without the game's
    /// name appended.
    /// </summary>
    [Theory]
    [InlineData("/data/explicit", "/data/env", "/data/explicit")]
    [InlineData(null, "/data/env", "/data/env")]
    [InlineData(" ", "/data/env", "/data/env")]
    public void An_explicit_path_wins_over_the_variable(string? explicitPath, string? variable, string expected)
    {
        var root = DataFolder.ResolveRoot(explicitPath, "Game", Environment(variable, xdg: "/xdg"));
        Assert.Equal(Path.GetFullPath(expected), root);
    }

    /// <summary>
    /// A relative or missing XDG_DATA_HOME falls back to .local/share under the home folder; here
    /// the game's name is appended.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/xdg/MyGame")]
    [InlineData("relative/xdg", null)]
    [InlineData(null, null)]
    public void On_linux_the_xdg_data_home_is_used_when_absolute(string? xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        // An empty override variable counts as unset, so the choice moves on to XDG_DATA_HOME.
        var root = DataFolder.ResolveRoot(null, "MyGame", Environment(variable: "", xdg));
        Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "MyGame"), root);
    }

    [Fact]
    public void Resolving_creates_the_folder_and_its_logs_folder()
    {
        using var temp = new TempFolder();
        var folder = DataFolder.Resolve(Path.Combine(temp.Path, "nested", "data"));
        Assert.True(Directory.Exists(folder.Logs));
        Assert.Equal(Path.Combine(temp.Path, "nested", "data", "logs"), folder.Logs);
    }

    /// <summary>
    /// This method hides the System.Environment class inside the tests, which is why they write
    /// that name in full.
    /// </summary>
    static Func<string, string?> Environment(string? variable, string? xdg) => name => name switch
    {
        DataFolder.OverrideVariable => variable,
        "XDG_DATA_HOME" => xdg,
        _ => null,
    };
}
