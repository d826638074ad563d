using System.Collections;
using Engine;
using Engine.Routines;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// Types pages into a listener one letter per <see cref="typeCharInterval"/> and turns them on the
/// player's taps: a tap while a page types finishes it at once, the next tap starts the next page,
/// and the tap after the last page ends the typing.
/// </summary>
public sealed class DialogsTextTyping : Behaviour
{
    static readonly WaitForSeconds StartDelay = new(0.4f);

    /// <summary>Seconds per letter.</summary>
    public float typeCharInterval = 0.04f;

    /// <summary>The tap flag; the narrator and the clouds set it directly.</summary>
    public bool isClickedToStartNewText;

    Coroutine? typingRoutine;

    public void StartTyping(string[] texts, ITextTypingListener listener)
    {
        StopCoroutine(typingRoutine);
        typingRoutine = StartCoroutine(Typing(texts, listener));
    }

    /// <summary>A tap, from the scene's controls.</summary>
    public void skipOrClose() => isClickedToStartNewText = true;

    IEnumerator Typing(string[] texts, ITextTypingListener listener)
    {
        yield return StartDelay;
        foreach (var page in texts)
        {
            if (string.IsNullOrEmpty(page)) continue;
            isClickedToStartNewText = false;
            listener.OnPartTypingStarted(page);

            // Letters keep time with the clock rather than with frames: a long frame types several,
            // and the page is finished one interval after its last letter.
            var typed = 0;
            var owed = 0f;
            while (!isClickedToStartNewText)
            {
                while (owed >= 0f && typed < page.Length && !isClickedToStartNewText)
                {
                    listener.OnLetterTyped(page[typed++]);
                    owed -= typeCharInterval;
                }
                if (owed >= 0f && typed == page.Length) break;
                yield return null;
                owed += Time.DeltaTime;
            }
            listener.OnPartTypingFinished(page);

            isClickedToStartNewText = false;
            while (!isClickedToStartNewText) yield return null;
        }
        typingRoutine = null;
        listener.OnTypingOver();
    }
}
