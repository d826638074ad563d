using Engine;

namespace _LocationsCore;

/// <summary>One hint step in the scene; the scene wires the moment the step is done to <see cref="CompleteStep"/>.</summary>
public sealed class HintStepTracker : Behaviour
{
    public Action? OnStepCompleted;

    /// <summary>Raises every time: the hint state decides what a repeated completion means.</summary>
    public void CompleteStep() => OnStepCompleted?.Invoke();
}
