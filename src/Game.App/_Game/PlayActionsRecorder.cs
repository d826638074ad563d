using Engine;

namespace _Game;

/// <summary>A place for a recorder of the player's actions; the game records none.</summary>
public sealed class PlayActionsRecorder : Component;
