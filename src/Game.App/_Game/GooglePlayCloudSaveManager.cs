namespace _Game;

/// <summary>The cloud save: with no cloud service connected, there is never a saved game to load.</summary>
public static class GooglePlayCloudSaveManager
{
    public const string fileName = "_player_save";

    public static Task<GameData?> LoadGame() => Task.FromResult<GameData?>(null);
}
