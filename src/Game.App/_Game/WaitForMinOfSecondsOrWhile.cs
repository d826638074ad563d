using Engine;
using Engine.Routines;

namespace _Game;

/// <summary>Holds a routine while fewer than the given seconds have passed since it was made and the predicate holds; no predicate ends it at once.</summary>
public sealed class WaitForMinOfSecondsOrWhile(float seconds, Func<bool>? predicate) : IYieldInstruction
{
    readonly float startTime = World.Current?.Time.Time ?? 0f;
    readonly float delayTime = seconds;

    public bool KeepWaiting =>
        predicate is not null && (World.Current?.Time.Time ?? startTime) - startTime < delayTime && predicate();
}
