using _Utils;

namespace __MiniGame;

/// <summary>A won mini-game fades its items out (or in) through the fade utility of its object.</summary>
public sealed class MiniGameFadeActionUtility : MiniGameFadeWinAnimation<FadeActionUtility>
{
    protected override void Fade(FadeActionUtility fade, Action complete)
    {
        fade.OnFadeComplete -= complete;
        fade.OnFadeComplete += complete;
        fade.Fade();
    }
}
