using System.Numerics;
using _GestureDetection;
using Engine.Tweening;

namespace _Items;

/// <summary>
/// A swipe item with a destination per direction: the first entry for the swiped direction moves
/// the item there, and the item counts as finished once it arrives. Directions without an entry do nothing.
/// </summary>
public class MultiDirectionalSwipe : ItemDefSwipe
{
    const float MoveSeconds = 0.6f;

    public SwipeDirectionData[] _movementData = [];

    /// <summary>
    /// Hides the base list, which stays empty, so the base never finishes the item on a swipe before
    /// the move; the directions come from <see cref="_movementData"/>.
    /// </summary>
    public new SwipeDirection[] swipeDirection { get; set; } = [];

    Action? onArrived;

    protected override void OnEnable() => OnSwiped += MoveBySwipe;

    protected override void OnDisable() => OnSwiped -= MoveBySwipe;

    void MoveBySwipe(SwipeDirection dir)
    {
        var entry = Array.Find(_movementData, d => d.dir == dir);
        if (entry is null) return;
        IsPlaced = true;
        PlayActionFinishedSound();
        EnableInteraction(!disableInteractionAtFinish);
        Transform.KillTweens();
        Transform.TweenLocalMove(new Vector3(entry.targetPos, 0f), MoveSeconds).OnComplete(onArrived ??= Arrived);
    }

    void Arrived()
    {
        OnActionFinishedCallback?.Invoke();
        actionFinishedEvent.Invoke();
    }
}
