/*
 * Keeps a row of swipeable pieces as an array indexed by place and swaps two neighbours when one
 * of them is swiped left or right. Start records the row and subscribes to the pieces; a swipe
 * then passes through RegisterItemSwiped, SwichItems and SwitchItemsAnimation, and the order is
 * checked when the swiped piece's tween completes. The CurrentIndex of each piece and
 * currentItemsOrder describe the same row, so they must change together, while the transforms only
 * catch up by tween.
 */
using _CoreServicesAndTools._SoundManaging;
using _GestureDetection;
using Engine;
using Engine.Audio;
using Engine.Events;
using Engine.Tweening;

namespace _Items;

/// <summary>
/// An ordering puzzle: a row of pieces in which a left or right swipe swaps a piece with its
/// neighbour; solved when the pieces' ids read in the required order.
/// </summary>
public class SwipeToSwitchItemsControl : Behaviour
{
    const float SwitchDuration = 0.2f;

    public List<SwipeToSwitchItem> swipeToSwitchItems = [];

    /// <summary>The required ids, from left to right.</summary>
    public int[] correctOrderedItemsByIds = [];
    public bool disableInteractionAtFinish = true;
    public AudioClip? switchSound;
    public readonly SceneEvent OnActionFinished = new();

    /// <summary>The pieces by place.</summary>
    public SwipeToSwitchItem[] currentItemsOrder = [];

    // Where each place is in world x, taken while the pieces stood still: a swap aims at the place,
    // never at a piece that may still be on its way.
    float[] slotX = [];
    Action? checkForWin;

    protected override void Start()
    {
        SetUpCurrentState();
        foreach (var item in swipeToSwitchItems)
        {
            var swiped = item;
            item.OnSwiped += dir => RegisterItemSwiped(swiped, dir);
        }
    }

    public void Restart()
    {
        // The reset comes first because it stops the moves and puts the pieces back at their start
        // places, which the next call then reads as resting positions.
        foreach (var item in swipeToSwitchItems) item.ResetItem();
        SetUpCurrentState();
    }

    public void SetUpCurrentState()
    {
        var count = swipeToSwitchItems.Count;
        if (currentItemsOrder.Length != count) currentItemsOrder = new SwipeToSwitchItem[count];
        if (slotX.Length != count) slotX = new float[count];
        for (var k = 0; k < count; k++)
        {
            // The places must run from 0 to count - 1 without a gap: three pieces at 0, 1 and 1
            // leave place 2 empty and throw here.
            var item = GetItemByIndex(k) ?? throw new InvalidOperationException($"{Name}: no piece stands at place {k} of {count}.");
            currentItemsOrder[k] = item;
            slotX[k] = item.Transform.Position.X;
        }
    }

    public SwipeToSwitchItem? GetItemByIndex(int index)
    {
        foreach (var item in swipeToSwitchItems)
            if (item.CurrentIndex == index) return item;
        return null;
    }

    public void RegisterItemSwiped(SwipeToSwitchItem item, SwipeDirection dir)
    {
        var index = item.CurrentIndex;
        // The ends of the row have no neighbour outwards: in a row of four, a left swipe at place
        // 0 or a right swipe at place 3 does nothing.
        if (dir == SwipeDirection.left && index > 0) SwichItems(item, currentItemsOrder[index - 1]);
        else if (dir == SwipeDirection.right && index < currentItemsOrder.Length - 1) SwichItems(item, currentItemsOrder[index + 1]);
    }

    public virtual void SwichItems(SwipeToSwitchItem itemSwiped, SwipeToSwitchItem exchangeItem)
    {
        (currentItemsOrder[itemSwiped.CurrentIndex], currentItemsOrder[exchangeItem.CurrentIndex]) = (exchangeItem, itemSwiped);
        (itemSwiped.CurrentIndex, exchangeItem.CurrentIndex) = (exchangeItem.CurrentIndex, itemSwiped.CurrentIndex);
        // Both indices are already swapped here, so the animation reads each piece's new place as
        // its target.
        SwitchItemsAnimation(itemSwiped, exchangeItem, checkForWin ??= OnSwitchEnded);
    }

    public virtual void SwitchItemsAnimation(SwipeToSwitchItem itemSwiped, SwipeToSwitchItem exchangeItem, Action OnComplete)
    {
        itemSwiped.Transform.KillTweens();
        exchangeItem.Transform.KillTweens();
        // The callback hangs on the swiped piece alone, so one swap does not ask for two checks.
        itemSwiped.Transform.TweenMoveX(slotX[itemSwiped.CurrentIndex], SwitchDuration).OnComplete(OnComplete);
        exchangeItem.Transform.TweenMoveX(slotX[exchangeItem.CurrentIndex], SwitchDuration);
        PlaySwitchItemsSound();
    }

    public virtual void PlaySwitchItemsSound() => SoundManager.PlaySound(switchSound, 1f);

    public virtual bool CheckForWin()
    {
        // A piece beyond the end of the required ids fails the check, so a row longer than that
        // list is never solved.
        for (var k = 0; k < currentItemsOrder.Length; k++)
            if (k >= correctOrderedItemsByIds.Length || currentItemsOrder[k].ItemId != correctOrderedItemsByIds[k]) return false;
        return true;
    }

    public virtual void EnableItemsInteraction(bool enable)
    {
        foreach (var item in swipeToSwitchItems) item.EnableInteraction(enable);
    }

    void OnSwitchEnded()
    {
        if (!CheckForWin()) return;
        if (disableInteractionAtFinish) EnableItemsInteraction(false);
        OnActionFinished.Invoke();
    }
}
