/*
 * Adapts UIText and WorldText to IRevealableText, so one reveal can drive either. The wrappers
 * hold no state of their own: reads and writes go straight to the wrapped text.
 */
using Engine.Text;
using Engine.UI;

namespace _CoreServicesAndTools._NarrativesManagement;

/// <summary>The interface text and the world text as a reveal sees them.</summary>
internal static class RevealableTexts
{
    /// <summary>
    /// Each call makes a new wrapper, so two wrappers of one text are not equal.
    /// </summary>
    public static IRevealableText Of(UIText text) => new InterfaceText(text);

    public static IRevealableText Of(WorldText text) => new TextInWorld(text);

    sealed class InterfaceText(UIText text) : IRevealableText
    {
        public string Text { get => text.Text; set => text.Text = value; }

        public int MaxVisibleCharacters { get => text.MaxVisibleCharacters; set => text.MaxVisibleCharacters = value; }

        public ReadOnlySpan<TextCharacter> Characters => text.Characters;
    }

    sealed class TextInWorld(WorldText text) : IRevealableText
    {
        public string Text { get => text.Text; set => text.Text = value; }

        public int MaxVisibleCharacters { get => text.MaxVisibleCharacters; set => text.MaxVisibleCharacters = value; }

        /// <summary>
        /// Fetched anew on each read, as a class cannot store a span.
        /// </summary>
        public ReadOnlySpan<TextCharacter> Characters => text.Characters;
    }
}
