using Engine.Text;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>A text component as a reveal sees it: what it shows, its laid-out characters and a limit on the characters drawn.</summary>
internal interface IRevealableText
{
    /// <summary>The rich text shown, tags included.</summary>
    string Text { get; set; }

    /// <summary>Laid-out characters from this index on are not drawn; nothing moves when it changes.</summary>
    int MaxVisibleCharacters { get; set; }

    /// <summary>The laid-out characters of the current <see cref="Text"/>, tags and line breaks left out.</summary>
    ReadOnlySpan<TextCharacter> Characters { get; }
}
