/*
 * Passes narrator lines on to one CharacterNarrativeController, and builds on it the waiting and
 * conversation routines. A conversation alternates between the narrator and the given scene cloud,
 * moving on only when the current line's routine has ended. The routines are iterators, so nothing
 * is shown until a coroutine runner advances them.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The speech service: narrator lines on either side, monologs, and conversations with a scene cloud.</summary>
public sealed class NarrativeProvider : ICharacterNarrative
{
    /// <summary>
    /// Holds both the typed and the voiced view, so every narrator line passes through this one
    /// object.
    /// </summary>
    readonly CharacterNarrativeController _narrativeController;

    public NarrativeProvider(CharacterNarrative characterNarrative, CharacterNarrative_Scrollable characterNarrativeScrollable,
        CharacterNarrativeAnimation[] charAnims, ILogger<NarrativeProvider>? logger = null) =>
        _narrativeController = new CharacterNarrativeController(characterNarrative, characterNarrativeScrollable, charAnims, logger);

#pragma warning disable CS0067 // part of the interface; the views raise their own
    public event Action? OnNarrativeHide;
    public event Action? OnIdleAnimShow;
    public event Action? OnSpeakingAnimShow;
#pragma warning restore CS0067

    public void SetSkin(CharacterSkin characterSkin) => _narrativeController.SetSkin(characterSkin);

    public void ShowDialog(Narrative narrative, bool isLeft, Action? closeCallbackAction) =>
        _narrativeController.ShowDialog(narrative, isLeft, closeCallbackAction);

    public void ShowMonolog(Narrative narrative, Action? closeCallbackAction) => _narrativeController.ShowMonolog(narrative, closeCallbackAction);

    public IEnumerator ShowDialogWaitForClose(Narrative narrative, bool isLeft, Action? closeCallbackAction)
    {
        yield return _narrativeController.ShowDialogWaitForClose(narrative, isLeft, closeCallbackAction);
    }

    public IEnumerator ShowMonologWaitForClose(Narrative narrative, Action? closeCallbackAction)
    {
        yield return _narrativeController.ShowMonologWaitForClose(narrative, closeCallbackAction);
    }

    /// <summary>
    /// Same path as ShowDialog with the arguments in another order; a null onCompleted is allowed.
    /// </summary>
    public void ShowCurrentNarrative(Narrative narrative, Action? onCompleted, bool isLeft) =>
        _narrativeController.ShowDialog(narrative, isLeft, () => onCompleted?.Invoke());

    public IEnumerator ShowCurrentNarrativeWaiting(Narrative narrative, bool isLeft)
    {
        // Set by the close callback and polled once per step, so the routine waits for as long as
        // the controller does not report the close.
        var closed = false;
        ShowCurrentNarrative(narrative, () => closed = true, isLeft);
        while (!closed) yield return null;
    }

    public IEnumerator MakeConversation(NarrativeCloud cloud, bool isCharSpeakingFirst, bool isUlvenLeft, Action? OnFinished, params Narrative[] narratives)
    {
        var isCharSpeaking = isCharSpeakingFirst;
        foreach (var narrative in narratives)
        {
            if (isCharSpeaking) yield return _narrativeController.ShowDialogWaitForClose(narrative, isUlvenLeft, null);
            else yield return cloud.ShowWaitForClose(narrative);
            // Flips after every line, so two lines in a row by the same speaker are not possible
            // within one call.
            isCharSpeaking = !isCharSpeaking;
        }
        // Reached only if the routine runs to its end; stopping it early skips the callback.
        OnFinished?.Invoke();
    }

    public IEnumerator MakeConversation(NarrativeCloud cloud, bool isCharSpeakingFirst, bool isUlvenLeft, params Narrative[] narratives) =>
        MakeConversation(cloud, isCharSpeakingFirst, isUlvenLeft, null, narratives);

    /// <summary>
    /// Passing false for the side puts the narrator on the right.
    /// </summary>
    public IEnumerator MakeConversation(NarrativeCloud cloud, bool isCharSpeakingFirst, Action? OnFinished, params Narrative[] narratives) =>
        MakeConversation(cloud, isCharSpeakingFirst, false, OnFinished, narratives);

    public IEnumerator MakeConversation(NarrativeCloud cloud, bool isCharSpeakingFirst, params Narrative[] narratives) =>
        MakeConversation(cloud, isCharSpeakingFirst, false, null, narratives);
}
