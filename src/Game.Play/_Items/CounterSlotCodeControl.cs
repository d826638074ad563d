using _GestureDetection;
using Engine;
using Engine.Events;

namespace _Items;

/// <summary>
/// A lock of counter wheels turned by swipes; it is matched when every wheel shows its target, and
/// says so once the wheel that completed it has finished scrolling.
/// </summary>
public class CounterSlotCodeControl : Behaviour
{
    public SlotData[] slots = [];

    /// <summary>Seconds per digit step.</summary>
    public float scrollSpeed = 0.2f;
    public bool disableInteractionAtFinish;
    public SlotSwipeInstruction _slotSwipeInfo = new();
    public readonly SceneEvent OnCodeMatched = new();

    Action? win;

    protected override void Start()
    {
        foreach (var slot in slots)
        {
            var wheel = slot;
            wheel.Swipe.OnSwiped += dir => RegisterOnSlotSipwed(wheel, dir);
        }
    }

    public void RegisterOnSlotSipwed(SlotData slot, SwipeDirection dir)
    {
        var matched = false;
        void Scrolled()
        {
            if (matched) OnCodeMatched.Invoke();
        }
        if (dir == _slotSwipeInfo.Add) slot.Slot.AddNumberAndShow(scrollSpeed, Scrolled);
        else if (dir == _slotSwipeInfo.Subtract) slot.Slot.SubscribeNumberAndShow(scrollSpeed, Scrolled);
        else return;
        matched = CheckForWin();
        if (matched) EnableInteraction(!disableInteractionAtFinish);
    }

    public bool CheckForWin()
    {
        foreach (var slot in slots)
            if (slot.Slot.CurrentNumber != slot.TargetNumber) return false;
        return true;
    }

    public void EnableInteraction(bool isEnabled)
    {
        foreach (var slot in slots)
        {
            if (!isEnabled) slot.Swipe.SetDisableInteractionAtFinish(true);
            slot.Swipe.EnableInteraction(isEnabled);
        }
    }

    /// <summary>Turns every wheel to its target; the match is raised when the last one arrives.</summary>
    public void Solve()
    {
        EnableInteraction(false);
        for (var i = 0; i < slots.Length; i++)
            slots[i].Slot.ShowNumber(slots[i].TargetNumber, scrollSpeed, i == slots.Length - 1 ? win ??= Win : null);
    }

    public void Win() => OnCodeMatched.Invoke();

    public void Restart()
    {
        foreach (var slot in slots) slot.Slot.ShowNumber(0, scrollSpeed, null);
    }
}
