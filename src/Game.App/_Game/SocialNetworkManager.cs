using _CoreServicesAndTools._MainInfrastructure;
using Engine;

namespace _Game;

/// <summary>Opens the game's pages on the social networks, as the game configuration names them, in the system browser.</summary>
public sealed class SocialNetworkManager : Component
{
    static readonly WorldLocal<GameConfig> gameConfigs = new();

    /// <summary>The configuration of the current world, set when an instance is injected.</summary>
    static GameConfig? gameConfig => gameConfigs.Value;

    public void Construct(GameConfig gameConfig) => gameConfigs.Set(gameConfig);

    public static void OpenFacebookPage() => Open(gameConfig?.FacebookPageLink);

    public static void OpenInstagramPage() => Open(gameConfig?.InstagramPageLink);

    static void Open(string? link) => World.Current?.OpenUrl(link);
}
