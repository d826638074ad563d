using Engine.Settings;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The game's settings files under "config/" of the content folder, read and checked at start-up.</summary>
public sealed class GameSettings
{
    GameSettings(GameConfig gameConfig, GlobalResourcesStore globalResourcesStore)
    {
        GameConfig = gameConfig;
        GlobalResourcesStore = globalResourcesStore;
    }

    public GameConfig GameConfig { get; }

    public GlobalResourcesStore GlobalResourcesStore { get; }

    /// <exception cref="SettingsException">A file is missing, malformed or holds a value the game rejects.</exception>
    public static async Task<GameSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default)
    {
        var folder = Path.Combine(contentRoot, "config");
        var gameConfig = await SettingsLoader.LoadAsync<GameConfig>(Path.Combine(folder, "GameConfig.json"), cancellationToken)
            .ConfigureAwait(false);
        var globalResourcesStore = await SettingsLoader.LoadAsync<GlobalResourcesStore>(Path.Combine(folder, "GlobalResourcesStore.json"), cancellationToken)
            .ConfigureAwait(false);
        return new GameSettings(gameConfig, globalResourcesStore);
    }
}
