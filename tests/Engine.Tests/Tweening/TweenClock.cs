using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A runner on a clock the test moves by hand, with the errors it reported.</summary>
sealed class TweenClock
{
    public TweenClock() => Runner = new TweenRunner(Errors.Add);

    public TweenRunner Runner { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>A float the tweens drive, and its history of callbacks for ordering checks.</summary>
    public float Value { get; set; }

    public List<string> Log { get; } = [];

    public Tween Tween(float end, float duration) => Runner.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    public void Advance(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runner.Update(seconds / frames, seconds / frames);
    }
}
