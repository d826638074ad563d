using Engine;

namespace _Utils;

/// <summary>Runs a skeletal animation utility's play while the utility's own object is hidden.</summary>
public sealed class SpineAnimationUtilityWaiter : Behaviour
{
}
