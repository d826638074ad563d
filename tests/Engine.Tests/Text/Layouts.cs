using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Settings and readings shared by the layout tests: size 100, so one em is 100 units.</summary>
static class Layouts
{
    public const float Size = 100f;

    /// <summary>Ascender to descender of the Latin face at size 100 (1069 + 293 font units).</summary>
    public const float LineHeight = 136.2f;

    public static TextLayoutSettings InBox(float width = 1000, float height = 1000) => new()
    {
        Font = TestFonts.Sans,
        FontSize = Size,
        BoxSize = new Vector2(width, height),
    };

    public static TextLayout Lay(string text, TextLayoutSettings settings)
    {
        var layout = new TextLayout();
        layout.Layout(text, settings);
        return layout;
    }

    public static string Visible(TextLayout layout) => Concat(layout.Characters);

    /// <summary>Each line's characters, without the spaces that end it.</summary>
    public static string[] LineTexts(TextLayout layout)
    {
        var characters = layout.Characters.ToArray();
        return [.. layout.Lines.ToArray().Select(l => Concat(characters.AsSpan(l.FirstCharacter, l.CharacterCount)).TrimEnd())];
    }

    /// <summary>The advance of a plain text at size 100, read straight from the faces.</summary>
    public static float Width(string text) => text.EnumerateRunes().Sum(r =>
    {
        var face = TestFonts.Sans.RegularFaces.FirstOrDefault(f => f.TryGetGlyph(r.Value, out _)) ?? TestFonts.Latin;
        face.TryGetGlyph(r.Value, out var glyph);
        return (float)face.GetAdvance(glyph) / face.UnitsPerEm * Size;
    });

    static string Concat(ReadOnlySpan<TextCharacter> characters)
    {
        var text = new System.Text.StringBuilder();
        foreach (var c in characters) text.Append(char.ConvertFromUtf32(c.Codepoint));
        return text.ToString();
    }
}
