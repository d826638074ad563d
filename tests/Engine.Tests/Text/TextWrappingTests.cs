using static Engine.Tests.Text.Layouts;

namespace Engine.Tests.Text;

public sealed class TextWrappingTests
{
    public static TheoryData<string, string, float, string[]> Wraps => new()
    {
        // text, the text whose width is the box width, a nudge to that width, the lines
        { "aaa bbb ccc ddd", "aaa bbb", 0.5f, ["aaa bbb", "ccc ddd"] },
        { "aaa bbb ccc ddd", "aaa bbb", 0f, ["aaa bbb", "ccc ddd"] },
        { "aaa bbb ccc ddd", "aaa bbb", -0.5f, ["aaa", "bbb ccc", "ddd"] },
        // Spaces hang at the end of the line they follow; the next line starts with the word.
        { "aaa     bbb", "bbb", 0.5f, ["aaa", "bbb"] },
        // A word longer than the line breaks inside, after being moved to a line of its own.
        { "aaaaaaaaaa", "aaaa", 0.5f, ["aaaa", "aaaa", "aa"] },
        { "x aaaaaaaaaa", "aaaa", 0.5f, ["x", "aaaa", "aaaa", "aa"] },
        // Chinese and Japanese wrap between any two characters...
        { "日本語中文", "日本", 0.5f, ["日本", "語中", "文"] },
        { "abc日本語", "abc日", 0.5f, ["abc日", "本語"] },
        // ...but closing punctuation never starts a line, nor does an opening bracket end one.
        { "日本語。", "日本語", 0.5f, ["日本", "語。"] },
        { "日本「語」", "日本「", 0.5f, ["日本", "「語」"] },
        { "あい、うえ", "あい", 0.5f, ["あ", "い、", "うえ"] },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Lines_wrap_at_the_box_width(string text, string widthOf, float nudge, string[] lines)
    {
        var layout = Lay(text, InBox(width: Width(widthOf) + nudge));

        Assert.Equal(lines, LineTexts(layout));
        Assert.False(layout.IsOverflowing);
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_end_lines()
    {
        var layout = Lay("aaa bbb ccc\nddd", InBox(width: 50) with { WordWrap = false });

        Assert.Equal(["aaa bbb ccc", "ddd"], LineTexts(layout));
        Assert.True(layout.IsOverflowing);
    }

    [Theory]
    [InlineData("a\nb<br>c", new[] { "a", "b", "c" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("a\n", new[] { "a", "" })]
    [InlineData("<br>", new[] { "", "" })]
    [InlineData("", new string[0])]
    public void Line_breaks_start_new_lines_even_empty_ones(string text, string[] lines)
    {
        var layout = Lay(text, InBox());

        Assert.Equal(lines, LineTexts(layout));
        Assert.Equal(lines.Length == 0 ? 0 : LineHeight * lines.Length, layout.Size.Y, 2);
    }

    [Fact]
    public void Boxes_run_left_to_right_along_a_line_and_lines_run_down()
    {
        var layout = Lay("The quick brown fox jumps over the lazy dog, twice over, and then once more.", InBox(width: 900));
        var characters = layout.Characters.ToArray();
        var lines = layout.Lines.ToArray();

        Assert.True(lines.Length > 2);
        for (var l = 0; l < lines.Length; l++)
        {
            var line = characters.AsSpan(lines[l].FirstCharacter, lines[l].CharacterCount).ToArray();
            Assert.All(line, c => Assert.Equal((l, lines[l].Top, lines[l].Bottom, lines[l].Baseline), (c.Line, c.Top, c.Bottom, c.Baseline)));
            Assert.Equal(lines[l].Left, line[0].Left);
            for (var i = 1; i < line.Length; i++) Assert.Equal(line[i - 1].Right, line[i].Left);
            Assert.All(line, c => Assert.True(c.Width > 0));
            if (l > 0) Assert.Equal(lines[l - 1].Baseline - LineHeight, lines[l].Baseline, 3);
        }
        Assert.Equal(characters.Length, lines.Sum(l => l.CharacterCount));
    }
}
