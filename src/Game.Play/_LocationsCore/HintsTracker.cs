using Engine;

namespace _LocationsCore;

/// <summary>The hint steps of a findable or of the clue, in step order.</summary>
public sealed class HintsTracker : Behaviour
{
    public List<HintStepTracker> hintStepTrackers = [];

    public List<HintStepTracker> HintStepTrackers => hintStepTrackers;

    public void AddHintTracker(HintStepTracker tracker) => hintStepTrackers.Add(tracker);
}
