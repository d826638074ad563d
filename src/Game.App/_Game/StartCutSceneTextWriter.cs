using System.Collections;
using _Analytics;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using _CutScene;
using _UI;
using Engine;
using Engine.Audio;
using Engine.Localization;
using Engine.Routines;
using Engine.Text;

namespace _Game;

/// <summary>
/// The intro's order: the opening text typed over black, then the cut scenes (the television),
/// whose end types the closing text through <see cref="ShowIntroEndText"/>.
/// </summary>
public sealed class StartCutSceneTextWriter : Behaviour
{
    /// <summary>Every text takes this long to type, whatever its length.</summary>
    public const float TypingSeconds = 3f;

    const float PauseAfterTyping = 0.5f;

    public AudioClip? TypeSound;
    public WorldText IntroStartText = null!;
    public WorldText IntroEndText = null!;
    public LocalizedString IntroStartTextLocalizationEvent = null!;
    public LocalizedString IntroEndTextLocalizationEvent = null!;
    public CutScenesControl _cutScene = null!;

    readonly Action onCutScenesFinished;

    public StartCutSceneTextWriter() => onCutScenesFinished = OnCutScenesFinished;

    /// <summary>Seconds between two characters, so that the whole text takes <see cref="TypingSeconds"/>; an empty text has none to wait for.</summary>
    public static float TypingInterval(int characters) => characters > 0 ? TypingSeconds / characters : 0f;

    protected override void Start() => StartCoroutine(PlayIntro());

    protected override void OnDestroy() => _cutScene.OnCutScenesFinished.RemoveListener(onCutScenesFinished);

    IEnumerator PlayIntro()
    {
        AnalyticsLogger.LogIntroStarted();
        IntroStartText.SceneObject.SetActive(true);
        yield return ShowIntroStartText(static () => { });
        IntroStartText.SceneObject.SetActive(false);
        _cutScene.OnCutScenesFinished.AddListener(onCutScenesFinished);
        _cutScene.PlayCutScenes();
    }

    public IEnumerator ShowIntroStartText(Action OnComplete) => Type(IntroStartText, IntroStartTextLocalizationEvent, OnComplete);

    public IEnumerator ShowIntroEndText(Action OnComplete)
    {
        IntroEndText.SceneObject.SetActive(true);
        return Type(IntroEndText, IntroEndTextLocalizationEvent, OnComplete);
    }

    public void OnCutScenesFinished() => AnalyticsLogger.LogIntroFinished();

    IEnumerator Type(WorldText text, LocalizedString entry, Action onComplete)
    {
        SoundManager.PlaySound(TypeSound, 1f);
        var value = entry.GetLocalizedString();
        text.ShowInSelectedLanguage("");
        var typed = false;
        text.ShowText(value, TypingInterval(value.Length), ShowTextMode.CharacterFixedPosition)
            .SetActionMode(ActionMode.Linear)
            .OnComplete(() => typed = true)
            .Invoke();
        while (!typed) yield return null;
        yield return new WaitForSeconds(PauseAfterTyping);
        onComplete();
    }
}
