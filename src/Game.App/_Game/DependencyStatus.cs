namespace _Game;

/// <summary>What the back end's dependency check answers; anything but <see cref="Available"/> leaves the back end off for the run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
