using Engine;

namespace __MiniGame;

/// <summary>A won mini-game plays the fade beside it, complete when that fade's own completion fires.</summary>
public abstract class MiniGameFadeWinAnimation<TFade> : MiniGameWinAnimation where TFade : Behaviour
{
    public TFade? FadeAction;

    readonly Action complete;

    protected MiniGameFadeWinAnimation() => complete = Complete;

    /// <summary>Takes the fade of its own object, as the authoring tool does when the animation is added.</summary>
    protected override void Awake() => FadeAction ??= GetComponent<TFade>();

    protected override void StartAnimation()
    {
        if (FadeAction is null) Complete();
        else Fade(FadeAction, complete);
    }

    /// <summary>Plays the fade once <paramref name="complete"/> listens to its completion; listening once however often the game is won again.</summary>
    protected abstract void Fade(TFade fade, Action complete);
}
