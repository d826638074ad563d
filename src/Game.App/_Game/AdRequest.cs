namespace _Game;

/// <summary>One advertisement request: the game's keyword and the network's documented extras ("npa").</summary>
public sealed record AdRequest(string Keyword, IReadOnlyDictionary<string, string> Extras);
