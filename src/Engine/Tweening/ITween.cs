namespace Engine.Tweening;

/// <summary>
/// A handle to a tween or a sequence. Handles are small values; once the tween ends (completes or
/// is killed) every handle to it goes inert, even after its storage is reused by another tween.
/// </summary>
public interface ITween
{
    /// <summary>True until the tween completes or is killed.</summary>
    bool IsActive { get; }

    /// <summary>Active and not paused (a tween still in its delay counts as playing).</summary>
    bool IsPlaying { get; }

    internal TweenCore? Live { get; }
}
