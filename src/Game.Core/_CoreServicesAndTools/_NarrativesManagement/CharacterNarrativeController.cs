/*
 * Routes each narrator line to one of two views, depending on whether it carries a voice clip, and
 * lowers the location music from just before the line shows until it closes. Control comes back
 * through the views' events: the constructor wires both views to the same handlers, which animate
 * the current character or deactivate it. SetSkin has to match a character before a line shows,
 * otherwise there is nobody to animate and an error is logged. The side of the latest line is kept
 * as shared state for the animation handlers.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Picks the narrator view for each line (voiced when it has a clip), ducks the location music while
/// the line is open, and keeps the speaking character in step with the view.
/// </summary>
public sealed class CharacterNarrativeController : ICharacterNarrative
{
    readonly ICharacterNarrative _characterNarrative;
    readonly ICharacterNarrative _characterNarrativeScrollable;
    readonly CharacterNarrativeAnimation[] _charAnims;
    readonly ILogger logger;
    /// <summary>
    /// Null until SetSkin finds a match; later calls replace it.
    /// </summary>
    CharacterNarrativeAnimation? _currentCharacterAnim;
    CharacterSkin _skin = CharacterSkin.Lumen;
    bool isShowingOnLeftSide;

    public CharacterNarrativeController(ICharacterNarrative characterNarrative, ICharacterNarrative characterNarrativeScrollable,
        CharacterNarrativeAnimation[] charAnims, ILogger? logger = null)
    {
        _characterNarrative = characterNarrative;
        _characterNarrativeScrollable = characterNarrativeScrollable;
        _charAnims = charAnims;
        this.logger = logger ?? NullLogger.Instance;
        // Both views feed the same handlers, so the character reacts alike whichever view took the
        // line.
        foreach (var view in (ReadOnlySpan<ICharacterNarrative>)[characterNarrative, characterNarrativeScrollable])
        {
            view.OnIdleAnimShow += CharOnIdleAnimShow;
            view.OnSpeakingAnimShow += CharOnSpeakingAnimShow;
            view.OnNarrativeHide += OnCharacterNarrativeHide;
        }
        foreach (var anim in charAnims) anim.SceneObject.SetActive(false);
    }

    public CharacterSkin Skin => _skin;

#pragma warning disable CS0067 // part of the interface; the views raise their own
    public event Action? OnNarrativeHide;
    public event Action? OnIdleAnimShow;
    public event Action? OnSpeakingAnimShow;
#pragma warning restore CS0067

    public void CharOnIdleAnimShow()
    {
        if (CurrentCharacter() is { } anim) anim.PlayIdleAnim(isShowingOnLeftSide);
    }

    public void CharOnSpeakingAnimShow()
    {
        if (CurrentCharacter() is { } anim) anim.PlaySpeakAnim(isShowingOnLeftSide);
    }

    public void OnCharacterNarrativeHide() => _currentCharacterAnim?.SceneObject.SetActive(false);

    public void SetSkin(CharacterSkin characterSkin)
    {
        _skin = characterSkin;
        // The first entry whose Skins holds the skin wins, so array order decides when two entries
        // list the same one.
        foreach (var anim in _charAnims)
        {
            if (Array.IndexOf(anim.Skins, characterSkin) < 0) continue;
            _currentCharacterAnim = anim;
            break;
        }
        _currentCharacterAnim?.ApplySkin(characterSkin);
    }

    public void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        SoundManager.ReduceLocationBgMusicVolume();
        // Set before the view is called, because a view can raise OnSpeakingAnimShow from inside
        // its show and the handler reads the side at once.
        isShowingOnLeftSide = isLeft;
        ViewFor(narrative).ShowDialog(narrative, isLeft, () =>
        {
            // The volume is restored before the caller's callback: if that callback shows the next
            // line, its reduction comes last and stays in force.
            SoundManager.ResetToOriginBgMusicVolume();
            closeCallbackAction?.Invoke();
        });
    }

    public void ShowMonolog(Narrative narrative, Action? closeCallbackAction)
    {
        SoundManager.ReduceLocationBgMusicVolume();
        isShowingOnLeftSide = true;
        ViewFor(narrative).ShowMonolog(narrative, () =>
        {
            SoundManager.ResetToOriginBgMusicVolume();
            closeCallbackAction?.Invoke();
        });
    }

    /// <summary>
    /// Being an iterator, it does nothing until a routine runs it, so the music drops on the first
    /// step and not on the call. The callback goes to the view unwrapped; the volume is restored
    /// only once the view's own wait has ended.
    /// </summary>
    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        SoundManager.ReduceLocationBgMusicVolume();
        isShowingOnLeftSide = isLeft;
        yield return ViewFor(narrative).ShowDialogWaitForClose(narrative, isLeft, closeCallbackAction);
        SoundManager.ResetToOriginBgMusicVolume();
    }

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction)
    {
        SoundManager.ReduceLocationBgMusicVolume();
        isShowingOnLeftSide = true;
        yield return ViewFor(narrative).ShowMonologWaitForClose(narrative, closeCallbackAction);
        SoundManager.ResetToOriginBgMusicVolume();
    }

    ICharacterNarrative ViewFor(Narrative narrative) =>
        narrative.VoiceOver is not null ? _characterNarrativeScrollable : _characterNarrative;

    // Logged rather than thrown: it runs inside the view's show, and the line must still open and close.
    CharacterNarrativeAnimation? CurrentCharacter()
    {
        if (_currentCharacterAnim is null) logger.LogError("Character skin is not set");
        return _currentCharacterAnim;
    }
}
