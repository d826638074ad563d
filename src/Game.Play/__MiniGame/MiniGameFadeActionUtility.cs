using _Utils;

namespace __MiniGame;

/// <summary>A won mini-game fades out (or in) through the fade utility of its object.</summary>
public sealed class MiniGameFadeActionUtility : MiniGameWinAnimation
{
    public FadeActionUtility? FadeAction;

    readonly Action complete;

    public MiniGameFadeActionUtility() => complete = Complete;

    /// <summary>Takes the fade utility of its own object, as the authoring tool does when the animation is added.</summary>
    protected override void Awake() => FadeAction ??= GetComponent<FadeActionUtility>();

    protected override void StartAnimation()
    {
        if (FadeAction is null)
        {
            Complete();
            return;
        }
        // Listens once however often the game is won again.
        FadeAction.OnFadeComplete -= complete;
        FadeAction.OnFadeComplete += complete;
        FadeAction.Fade();
    }
}
