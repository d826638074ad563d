using _LocationsCore;
using Engine.Tweening;

namespace _Items;

/// <summary>One piece of a swipe-ordering row: who it is, and where in the row it stands (0 = leftmost).</summary>
public class SwipeToSwitchItem : ItemDefSwipe
{
    public int ItemId;

    /// <summary>Its place in the row; authored as its start place.</summary>
    public int CurrentIndex;

    public int initialIndex;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        initialIndex = CurrentIndex;
    }

    public override void ResetItem()
    {
        base.ResetItem();
        // A piece reset mid-move would otherwise carry on to its old target.
        Transform.KillTweens();
        Transform.LocalPosition = originLocPos;
        CurrentIndex = initialIndex;
    }
}
