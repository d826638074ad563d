using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Audio;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace __MiniGame;

/// <summary>Plays the win animation the scene chose for its mini-game, with the controller's own sound.</summary>
public sealed class MiniGameWinAnimationController : Behaviour
{
    public MiniGameWinAnimation? AnimationToPlay;
    public AudioClip? animationSound;

    ILogger logger = NullLogger.Instance;

    public void Construct(ILoggerFactory loggers) => logger = loggers.CreateLogger<MiniGameWinAnimationController>();

    public void PlayWinAnimation()
    {
        if (AnimationToPlay is null)
        {
            LogMissing();
            return;
        }
        AnimationToPlay.PlayWinAnimation();
        SoundManager.PlaySound(animationSound, 1f);
    }

    /// <summary>Without an animation the game would never complete, so it completes at once.</summary>
    public void PlayWinAnimation(Action? OnAnimationComplete)
    {
        if (AnimationToPlay is null)
        {
            LogMissing();
            OnAnimationComplete?.Invoke();
            return;
        }
        AnimationToPlay.PlayWinAnimation(OnAnimationComplete);
        SoundManager.PlaySound(animationSound, 1f);
    }

    void LogMissing() => logger.LogWarning("Mini-game win animation of {Object} has no animation to play; the game completes without one", SceneObject.Name);
}
