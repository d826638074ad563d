using Engine;

namespace Game.Play.Tests._Items;

/// <summary>The pairs table location, initialized as the game flow does.</summary>
sealed class PairsPlay(World? world = null, Action? runFrame = null)
    : TablePlay<PairsTableLocation>(world, runFrame, PairsTableLocation.Build)
{
    /// <summary>Taps each tile in turn, then lets every removal run out.</summary>
    public void Tap(params string[] tiles)
    {
        foreach (var tile in tiles) Host.Tap(PairsTableLocation.Path(tile));
        Host.RunFor(0.8f);
    }

    /// <summary>The controller's own sounds heard so far.</summary>
    public List<string> RuleSounds => Stage.Played.Where(s => s is PairsTableLocation.IncorrectSound or PairsTableLocation.WrongSound).ToList();
}
