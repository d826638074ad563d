using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Routines;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// A typewriter over a text object: a reveal on the clock, one source character per interval
/// (a long frame reveals several), with a callback each frame it moves on and one when it is
/// done, and a registry of the reveals of each text so that a caller can stop them all.
/// </summary>
/// <remarks>
/// In <see cref="ShowTextMode.CharacterFixedPosition"/> the whole text is laid out from the start
/// and the part not yet revealed is held back by the text's limit on drawn characters rather than
/// by wrapping it in a transparent colour tag: the player sees the same thing, but a colour tag
/// closed inside the hidden part cannot end the hiding early, and no frame of the reveal builds a
/// string or lays the text out again. The limit is lifted when the reveal completes or is
/// stopped by <see cref="KillActions"/>; one stopped by deactivation leaves it until the next
/// reveal of that text starts.
/// </remarks>
public static class TMProExtensions
{
    // Weak keys: a destroyed text whose reveal was stopped does not stay alive in here.
    static readonly ConditionalWeakTable<IRevealableText, List<TMProAction>> tMP_TextActionsKeys = new();

    /// <summary>
    /// Builds a reveal of <paramref name="textToShow"/> on the text, registered for it until it
    /// completes; set it up with <see cref="TMProActionInitializer"/>, then <see cref="TMProAction.Invoke"/> it.
    /// </summary>
    public static TMProAction ShowText(this IRevealableText tMP_Text, string textToShow, float durationBetweenCharacters, ShowTextMode showTextMode)
    {
        World.Current?.Logger.LogDebug("Revealing {Length} characters ({Mode}, {Interval} s each)", textToShow.Length, showTextMode, durationBetweenCharacters);
        var action = new TMProAction(settings => ShowTextController(tMP_Text, textToShow, durationBetweenCharacters, showTextMode, settings));
        AddAction(tMP_Text, action);
        // First, so that the caller's completion callbacks find the reveal unregistered.
        action.ActionSettings.OnComplete += () => RemoveAction(tMP_Text, action);
        return action;
    }

    /// <summary>Starts the reveal routine of the mode on the text's own component; null for an unknown mode.</summary>
    public static Coroutine? ShowTextController(IRevealableText text, string textToShow, float durationBetweenCharacters, ShowTextMode showTextMode, TMProActionSettings actionSettings) =>
        showTextMode switch
        {
            ShowTextMode.CharacterFixedPosition => text.StartCoroutine(RevealInPlace(text, textToShow, durationBetweenCharacters, actionSettings)),
            ShowTextMode.Default => text.StartCoroutine(RevealByAppending(text, textToShow, durationBetweenCharacters, actionSettings)),
            _ => null,
        };

    /// <summary>
    /// Stops every reveal registered for the text; they stay registered. Whatever a stopped reveal
    /// held back becomes visible, so the caller can show the text whole.
    /// </summary>
    public static void KillActions(this IRevealableText tMP_Text)
    {
        if (!tMP_TextActionsKeys.TryGetValue(tMP_Text, out var actions)) return;
        foreach (var action in actions) action.KillAction(tMP_Text);
        tMP_Text.MaxVisibleCharacters = int.MaxValue;
    }

    public static void AddAction(IRevealableText text, TMProAction action) => tMP_TextActionsKeys.GetOrCreateValue(text).Add(action);

    public static void RemoveAction(IRevealableText text, TMProAction action)
    {
        if (!tMP_TextActionsKeys.TryGetValue(text, out var actions)) return;
        actions.Remove(action);
        if (actions.Count == 0) tMP_TextActionsKeys.Remove(text);
    }

    public static IReadOnlyList<TMProAction> GetActions(IRevealableText text) =>
        tMP_TextActionsKeys.TryGetValue(text, out var actions) ? actions : [];

    static IEnumerator RevealInPlace(IRevealableText text, string textToShow, float interval, TMProActionSettings settings)
    {
        text.Text = textToShow;
        text.MaxVisibleCharacters = 0;
        var cursor = new TypewriterCursor(textToShow, interval);
        var shown = 0;
        for (var delta = 0f; !cursor.IsOver; delta = DeltaTime)
        {
            if (cursor.Advance(delta))
            {
                // Laid-out characters are counted by where they come from, so tags and line breaks count for nothing.
                var characters = text.Characters;
                while (shown < characters.Length && characters[shown].SourceIndex < cursor.Index) shown++;
                text.MaxVisibleCharacters = shown;
            }
            settings.OnSymbolTyped?.Invoke(cursor.Index);
            if (!cursor.IsOver) yield return null;
        }
        text.MaxVisibleCharacters = int.MaxValue;
        settings.OnComplete?.Invoke();
    }

    static IEnumerator RevealByAppending(IRevealableText text, string textToShow, float interval, TMProActionSettings settings)
    {
        text.MaxVisibleCharacters = int.MaxValue;
        var cursor = new TypewriterCursor(textToShow, interval);
        var shown = 0;
        for (var delta = 0f; !cursor.IsOver; delta = DeltaTime)
        {
            if (cursor.Advance(delta) && cursor.Index > shown)
            {
                shown = cursor.Index;
                text.Text = textToShow[..shown];
            }
            settings.OnSymbolTyped?.Invoke(cursor.Index);
            if (!cursor.IsOver) yield return null;
        }
        text.Text = textToShow;
        settings.OnComplete?.Invoke();
    }

    static float DeltaTime => World.Current?.Time.DeltaTime ?? 0f;
}
