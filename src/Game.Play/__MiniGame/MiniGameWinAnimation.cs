using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Engine.Events;

namespace __MiniGame;

/// <summary>
/// What a won mini-game plays. At the end the caller's callback runs first, then
/// <see cref="OnAnimationFinished"/>.
/// </summary>
public abstract class MiniGameWinAnimation : Behaviour
{
    public readonly SceneEvent OnAnimationFinished = new();
    public Action? OnAnimationComplete;
    public AudioClip? animationSound;

    readonly Action raiseFinished;

    protected MiniGameWinAnimation() => raiseFinished = OnAnimationFinished.Invoke;

    /// <summary>Plays again, answering whoever the last play answered.</summary>
    public virtual void PlayWinAnimation()
    {
        SoundManager.PlaySound(animationSound, 1f);
        StartAnimation();
    }

    /// <summary>Each play answers only its own caller: an earlier play's callback would complete a game twice.</summary>
    public virtual void PlayWinAnimation(Action? OnAnimationComplete)
    {
        this.OnAnimationComplete = OnAnimationComplete + raiseFinished;
        PlayWinAnimation();
    }

    /// <summary>Starts the effect, which calls <see cref="Complete"/> when it ends.</summary>
    protected abstract void StartAnimation();

    protected void Complete() => OnAnimationComplete?.Invoke();
}
