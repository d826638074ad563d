using _Utils;

namespace __MiniGame;

/// <summary>A won mini-game fades its items through their fade material.</summary>
public sealed class MiniGameFadeAnimation : MiniGameWinAnimation
{
    public ItemsFadeAction? FadeAction;

    readonly Action complete;

    public MiniGameFadeAnimation() => complete = Complete;

    /// <summary>Takes the fade of its own object, as the authoring tool does when the animation is added.</summary>
    protected override void Awake() => FadeAction ??= GetComponent<ItemsFadeAction>();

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
