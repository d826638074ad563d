namespace _Game;

/// <summary>What the remote configuration says about the game as a product.</summary>
public interface IRemoteAppConfig
{
    /// <summary>The game is free to play and carries advertisements.</summary>
    bool IsAppFree();
}
