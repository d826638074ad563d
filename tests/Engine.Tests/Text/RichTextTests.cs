/*
 * Checks how markup in a text turns into characters and glyphs. Each test lays out a tagged string
 * with the shared Layouts helpers, then reads the result at two levels: Characters, which hold
 * what remains once tags and line breaks are taken out, with bold, colour and source position, and
 * Glyphs, which hold what is drawn and from which face.
 */
using Engine.Text;
using static Engine.Tests.Text.Layouts;

namespace Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// The columns are source, visible characters and line count. "\r\n" makes one break, not two.
    /// A closing tag with nothing open still vanishes, so "&lt;color=red&gt;r&lt;/color&gt;" shows
    /// its invalid opening tag but not its closing one. In "&lt;&lt;b&gt;&gt;" only the inner
    /// "&lt;b&gt;" is a tag, which leaves "&lt;&gt;".
    /// </summary>
    [Theory]
    [InlineData("<b>Hi</b> <color=#FF0000>there</color>", "Hi there", 1)]
    [InlineData("<b><color=#aa0000ff>word</color></b>", "word", 1)]
    [InlineData("<COLOR=#00ff00>G</Color><B>b</B>", "Gb", 1)]
    [InlineData("a<br>b\nc", "abc", 3)]
    [InlineData("a\r\nb", "ab", 2)]
    [InlineData("</b></color>plain", "plain", 1)]
    // Not tags: shown as written.
    [InlineData("x < y and <i>z</i>", "x < y and <i>z</i>", 1)]
    [InlineData("<color=red>r</color>", "<color=red>r", 1)]
    [InlineData("<color=#12345>r", "<color=#12345>r", 1)]
    [InlineData("<size=50>s</size> <br/>", "<size=50>s</size> <br/>", 1)]
    [InlineData("open <b", "open <b", 1)]
    [InlineData("<<b>>", "<>", 1)]
    public void Tags_are_never_characters_and_what_is_not_a_tag_shows_as_written(string text, string visible, int lines)
    {
        // The box is too wide for any of these to wrap, so only breaks add lines.
        var layout = Lay(text, InBox(width: 10_000));

        Assert.Equal(visible, Visible(layout));
        Assert.Equal(lines, layout.Lines.Length);
    }

    [Fact]
    public void Colour_and_bold_tags_set_each_character_and_nest()
    {
        var layout = Lay("<b>Hi</b> <color=#FF0000>there</color>", InBox());
        var characters = layout.Characters.ToArray();

        Assert.Equal([true, true, false, false, false, false, false, false], characters.Select(c => c.Bold));
        Assert.Equal([Color.White, Color.White, Color.White], characters[..3].Select(c => c.Color));
        Assert.All(characters[3..], c => Assert.Equal(Color.Red, c.Color));

        // Closing the inner colour returns to the outer one for "c", and closing that returns to
        // the settings' blue for "d". Six hex digits mean full alpha.
        var nested = Lay("<color=#FF000080>a<color=#00FF00>b</color>c</color>d", InBox() with { Color = Color.Blue });
        Assert.Equal(["#FF000080", "#00FF00FF", "#FF000080", "#0000FFFF"], nested.Characters.ToArray().Select(c => c.Color.ToHex()));
    }

    [Fact]
    public void Each_character_knows_where_it_stands_in_the_source()
    {
        var layout = Lay("<b>H\U00020B9Fi</b>\n<br>!", InBox());

        // Indices count UTF-16 units, tags included: "H" follows the three of "<b>", the surrogate
        // pair takes 4 and 5, and "i" is at 6. After "</b>", the newline and "<br>", "!" is at 16.
        Assert.Equal([3, 4, 6, 16], layout.Characters.ToArray().Select(c => c.SourceIndex));
        Assert.Equal(0x20B9F, layout.Characters[1].Codepoint);
    }

    [Fact]
    public void Bold_uses_the_bold_face_or_widens_a_face_without_one()
    {
        var bold = Lay("<b>A</b>", InBox());
        var regular = Lay("A", InBox());
        var synthetic = Lay("<b>A</b>", InBox() with { Font = TestFonts.SansWithoutBold });

        // The bold 'A' advances 690 of 1000 units and the regular one 639, so 69.0 and 63.9 at
        // size 100.
        Assert.Equal(69.0f, bold.Characters[0].Width, 3);
        Assert.Same(TestFonts.LatinBold, bold.Glyphs[0].Face);
        Assert.Equal(63.9f, regular.Characters[0].Width, 3);
        Assert.Equal(63.9f + FontAsset.SyntheticBoldWidening * Size, synthetic.Characters[0].Width, 3);
        Assert.Equal((TestFonts.Latin, true), (synthetic.Glyphs[0].Face, synthetic.Glyphs[0].SyntheticBold));
        Assert.All(Lay("All bold", InBox() with { Bold = true }).Characters.ToArray(), c => Assert.True(c.Bold));
    }

    [Fact]
    public void A_character_the_primary_face_lacks_comes_from_the_first_fallback_that_has_it()
    {
        var glyphs = Lay("Aあ\U00020B9FЖ", InBox()).Glyphs.ToArray();

        // The surrogate pair gives a single glyph, so there are four in all.
        Assert.Equal([TestFonts.Latin, TestFonts.Japanese, TestFonts.Japanese, TestFonts.Latin], glyphs.Select(g => g.Face));
        Assert.Equal(0, glyphs[3].Glyph); // no face has it: the missing-glyph box of the primary face
    }
}
