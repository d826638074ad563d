using System.Numerics;
using _GestureDetection;
using Engine;

namespace Game.Play.Tests._Items;

/// <summary>The swipe row location with a required order, initialized as the game flow does.</summary>
sealed class SwipeRowPlay(int[] required, World? world = null, Action? runFrame = null)
    : TablePlay<SwipeRowLocation>(world, runFrame, provider => SwipeRowLocation.Build(provider, required))
{
    /// <summary>A real swipe over the piece, half a unit long; the move it starts may still be running.</summary>
    public void Swipe(int id, SwipeDirection dir) => Host.Swipe(SwipeRowLocation.Path(id), Towards(dir), 0.5f);

    /// <summary>The ids by place, left to right.</summary>
    public int[] Order => Location.row.currentItemsOrder.Select(p => p.ItemId).ToArray();

    /// <summary>Each piece's place, and whether it stands exactly on that place's x.</summary>
    public IEnumerable<(int Id, int Index, bool OnItsPlace)> Places =>
        Location.row.swipeToSwitchItems.Select(p => (p.ItemId, p.CurrentIndex, MathF.Abs(p.Transform.Position.X - SwipeRowLocation.PlaceX(p.CurrentIndex)) < 1e-4f));

    public int Switches => Stage.Played.Count(s => s == SwipeRowLocation.SwitchSound);

    static Vector2 Towards(SwipeDirection dir) => dir switch
    {
        SwipeDirection.up => Vector2.UnitY,
        SwipeDirection.down => -Vector2.UnitY,
        SwipeDirection.right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };
}
