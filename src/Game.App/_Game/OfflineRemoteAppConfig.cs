namespace _Game;

/// <summary>Stands in until the remote configuration exists, with its default: the game is free.</summary>
public sealed class OfflineRemoteAppConfig : IRemoteAppConfig
{
    public bool IsAppFree() => true;
}
