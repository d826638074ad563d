using System.Collections;
using _LocationsCore;
using Engine;

namespace _Game;

/// <summary>
/// Brings a reopened location back to what its found findables imply: each found one's saveable
/// items replay their states once the game has restored the finds. <see cref="Setup"/>, bound in
/// the scene, also completes again the hint steps done on an earlier visit and records new ones.
/// </summary>
public sealed class LocationStateSaver : Behaviour
{
    public SaveableItem[] items = [];

    bool isSetUp;

    protected override void Start() => StartCoroutine(WaitForRestoredFinds());

    IEnumerator WaitForRestoredFinds()
    {
        if (items.Length == 0 || items[0].FindableItem is not { } first) yield break;
        while (first.ItemDefClickOwner is not { IsInitialized: true }) yield return null;
        CompleteItemsRelatedStates();
    }

    public void CompleteItemsRelatedStates()
    {
        foreach (var item in items)
            if (item.FindableItem is { IsCurrentlyFound: true }) item.CompleteRelatedState();
    }

    /// <summary>Once per scene: a second call would replay the steps and record each of them twice.</summary>
    public void Setup()
    {
        if (isSetUp || GetComponentInParent<Location>(includeInactive: true) is not { } location) return;
        isSetUp = true;
        LocationItemsAndHintsStateManager.LoadStateForLocation(location);
        var done = new HashSet<Findable>();
        foreach (var item in items)
        {
            if (item.FindableItem is not { HintsTracker: { } tracker } findable || !done.Add(findable)) continue;
            var index = findable.Index;
            var trackers = tracker.HintStepTrackers;
            var completed = Math.Min(LocationItemsAndHintsStateManager.GetLastHintIndexForItem(index), trackers.Count);
            for (var i = 0; i < completed; i++) trackers[i].CompleteStep();
            foreach (var step in trackers)
                step.OnStepCompleted += () => LocationItemsAndHintsStateManager.ReisterHintComplete(step, index);
        }
    }
}
