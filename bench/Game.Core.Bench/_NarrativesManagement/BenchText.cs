using System.Numerics;
using _CoreServicesAndTools._NarrativesManagement;
using Engine;
using Engine.Text;

namespace Game.Core.Bench._NarrativesManagement;

/// <summary>A text object over the engine's layout that lays out again whenever its text is set, as a real one would before drawing.</summary>
sealed class BenchText : Behaviour, IRevealableText
{
    readonly TextLayout layout = new();
    string text = "";

    public static TextLayoutSettings Settings { get; set; }

    public string Text
    {
        get => text;
        set
        {
            text = value;
            layout.Layout(value, Settings);
        }
    }

    public int MaxVisibleCharacters
    {
        get => layout.MaxVisibleCharacters;
        set => layout.MaxVisibleCharacters = value;
    }

    public ReadOnlySpan<TextCharacter> Characters => layout.Characters;

    /// <summary>What a renderer reads each frame.</summary>
    public int GlyphCount => layout.Glyphs.Length;

    public static TextLayoutSettings LoadSettings(string repositoryRoot)
    {
        var fonts = FontLibrary.LoadAsync(Path.Combine(repositoryRoot, "content", "fonts")).GetAwaiter().GetResult();
        return new TextLayoutSettings { Font = fonts.Get("NotoSans"), FontSize = 36, BoxSize = new Vector2(900, 400) };
    }
}
