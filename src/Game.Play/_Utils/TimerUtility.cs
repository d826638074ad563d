/*
 * Counts a field down to zero with a linear tween and calls back at the end; starting again
 * replaces the running countdown, and stopping or destroying cancels it.
 */
using Engine;
using Engine.Events;
using Engine.Tweening;

namespace _Utils;

/// <summary>Waits a number of seconds and tells the scene.</summary>
public sealed class TimerUtility : Behaviour
{
    public float time;
    public bool autoStart;
    public readonly SceneEvent OnComplete = new();

    readonly Action raiseComplete;
    Tween timerTween;
    float remaining;

    public TimerUtility() => raiseComplete = OnComplete.Invoke;

    protected override void Start()
    {
        if (autoStart) StartTimer();
    }

    public void StartTimer() => StartTimer(time, raiseComplete);

    /// <summary>
    /// The parameters hide the fields of the same name: a caller's own callback is called instead
    /// of the scene event, and null makes the countdown end silently.
    /// </summary>
    public void StartTimer(float time, Action? OnComplete)
    {
        KillTimerTween();
        remaining = time;
        timerTween = Tween.To(this, static t => t.remaining, static (t, v) => t.remaining = v, 0f, time).SetEase(Ease.Linear);
        if (OnComplete is not null) timerTween.OnComplete(OnComplete);
    }

    /// <summary>Cancels it; the scene is not told.</summary>
    public void StopTimer() => KillTimerTween();

    public void KillTimerTween() => timerTween.Kill();

    protected override void OnDestroy() => KillTimerTween();
}
