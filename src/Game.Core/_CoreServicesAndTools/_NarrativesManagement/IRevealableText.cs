using System.Collections;
using Engine.Routines;
using Engine.Text;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>
/// A text object as a reveal sees it (the interface text and the world text): what it shows, its
/// laid-out characters, a limit on the characters drawn, and the routines of its component,
/// which run the reveal.
/// </summary>
public interface IRevealableText
{
    /// <summary>The rich text shown, tags included.</summary>
    string Text { get; set; }

    /// <summary>Laid-out characters from this index on are not drawn; nothing moves when it changes.</summary>
    int MaxVisibleCharacters { get; set; }

    /// <summary>The laid-out characters of the current <see cref="Text"/>, tags and line breaks left out.</summary>
    ReadOnlySpan<TextCharacter> Characters { get; }

    Coroutine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Coroutine? routine);
}
