using _Utils;

namespace __MiniGame;

/// <summary>A won mini-game fades its items through their fade material.</summary>
public sealed class MiniGameFadeAnimation : MiniGameFadeWinAnimation<ItemsFadeAction>
{
    protected override void Fade(ItemsFadeAction fade, Action complete)
    {
        fade.OnFadeComplete -= complete;
        fade.OnFadeComplete += complete;
        fade.Fade();
    }
}
