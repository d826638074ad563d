using _LocationsCore;
using Engine;

namespace _Game;

/// <summary>Several hint steps the scene completes at once, in order; bound in the scene.</summary>
public sealed class HintStepsContainer : Behaviour
{
    public HintStepTracker[] stepTrackers = [];

    public void CompleteSteps()
    {
        foreach (var tracker in stepTrackers) tracker.CompleteStep();
    }
}
