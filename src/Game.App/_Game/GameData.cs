
namespace _Game;

/// <summary>A saved game as the cloud would keep it: how far each part got, and the coins.</summary>
public sealed record GameData(GamePartTypeLocNamePair[] partAndLocNamePairs, int coins);
