using System.Collections;
using _CutScene;
using _Utils;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace _Game;

/// <summary>
/// The intro's television: the black lifts, a hand switches the set on and its channels play;
/// when the scene's animation says they have been shown, the set goes off, the black comes back,
/// the closing text is typed and the main scene loads.
/// </summary>
/// <remarks>
/// Its routines run on its own object, so the cut-scene control must leave that object shown
/// when the cut scene reports its end.
/// </remarks>
public sealed class TVCutScene : CutScene
{
    const float FadeInSeconds = 2f, FadeOutSeconds = 2.5f, Beat = 0.5f;

    public MainSceneSwitcher _mainSceneCntrl = null!;
    public StartCutSceneTextWriter _textWriter = null!;
    public SpriteRenderer _blackScreen = null!;
    public SoundPlayActionUtility _tvTurnOn = null!;
    public SpineAnimationUtility _handAnim = null!;
    public SceneObject _hand = null!;

    public override void PlayCutScene(Action OnComplete)
    {
        base.PlayCutScene(OnComplete);
        StartCoroutine(SwitchOn());
    }

    /// <summary>Called by the channels' animation once they have been shown.</summary>
    public void ChannelsShown() => StartCoroutine(SwitchOff());

    IEnumerator SwitchOn()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return _blackScreen.TweenFade(0f, FadeInSeconds).SetEase(Ease.Linear).WaitForCompletion();
        _hand.SetActive(true);
        _handAnim.PlayAnimation();
        yield return new WaitForSeconds(Beat);
        _tvTurnOn.PlayClip();
    }

    IEnumerator SwitchOff()
    {
        yield return new WaitForSeconds(Beat);
        _tvTurnOn.PlayClip();
        yield return new WaitForSeconds(Beat);
        yield return _blackScreen.TweenFade(1f, FadeOutSeconds).SetEase(Ease.Linear).WaitForCompletion();
        yield return _textWriter.ShowIntroEndText(_mainSceneCntrl.SwitchToMainScene);
    }
}
