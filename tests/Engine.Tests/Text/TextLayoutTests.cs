/*
 * Checks the geometry and drawing output of the text layout: alignment, line spacing, overflow,
 * auto-sizing, pages, partial reveal and the glyph data for the renderer. Most tests lay out at
 * size 100, where a font unit is a tenth of a unit, so expected numbers follow from the faces'
 * advances and the 136.2 line height. Positions start at the box's top left corner with y pointing
 * up, so everything below the top is negative. Lines and Characters describe the whole text, while
 * Glyphs hold only what is drawn and change with PageToDisplay and MaxVisibleCharacters after the
 * layout is done.
 */
using Engine.Tests.Support;
using System.Numerics;
using Engine.Text;
using static Engine.Tests.Text.Layouts;

namespace Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Expected positions share out the space the line leaves free: 1000 - 168.3 = 831.7 across and
    /// 1000 - 136.2 = 863.8 down. Centring takes half of each, 415.85 and -431.9.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, (1000 - 168.3f) / 2, -(1000 - LineHeight) / 2)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1000 - 168.3f, -(1000 - LineHeight))]
    public void Alignment_places_the_line_in_the_box_without_its_trailing_spaces(
        HorizontalAlignment horizontal, VerticalAlignment vertical, float left, float top)
    {
        var layout = Lay("aaa   ", InBox() with { HorizontalAlignment = horizontal, VerticalAlignment = vertical });
        var line = layout.Lines[0];

        Assert.Equal(168.3f, line.Width, 2); // three 'a' of 561 units
        Assert.Equal(left, line.Left, 2);
        Assert.Equal(top, line.Top, 2);
        Assert.Equal(top - 106.9f, line.Baseline, 2); // the ascender, 1069 units
        Assert.Equal(top - LineHeight, line.Bottom, 2);
        Assert.Equal(left, layout.Characters[0].Left, 2);
    }

    [Fact]
    public void Line_spacing_multiplies_the_distance_between_baselines()
    {
        var layout = Lay("a\nb", InBox() with { LineSpacing = 1.5f });

        Assert.Equal(1.5f * LineHeight, layout.Lines[0].Baseline - layout.Lines[1].Baseline, 2);
        // The last line adds its plain height only: 1.5 + 1 = 2.5 line heights.
        Assert.Equal(2.5f * LineHeight, layout.Size.Y, 2);
    }

    /// <summary>
    /// One line is 136.2 high, so two take 272.4 and fit in 300, while three take 408.6 and do not.
    /// "aaa" is 168.3 wide: it fits in 200 by itself, but not in 100. A single glyph cannot be
    /// broken, so "W" overflows even with wrapping on.
    /// </summary>
    [Theory]
    [InlineData("aaa", 1000, 1000, true, false)]
    [InlineData("aaa\nbbb\nccc", 1000, 300, true, true)]      // three lines in a box for two
    [InlineData("aaa bbb", 100, 1000, false, true)]           // too wide, not wrapping
    [InlineData("W", 50, 1000, true, true)]                   // one glyph wider than the box
    [InlineData("aaa bbb ccc", 200, 1000, true, false)]       // wraps into three lines that fit
    public void Overflowing_means_taller_or_wider_than_the_box(string text, float width, float height, bool wrap, bool overflowing) =>
        Assert.Equal(overflowing, Lay(text, InBox(width, height) with { WordWrap = wrap }).IsOverflowing);

    public static TheoryData<string, float, float, float> AutoSizes => new()
    {
        // text, box width, box height, size expected (0: somewhere strictly inside the range)
        { "Hi", 1000, 1000, 72 },                               // fits at the largest
        { "A long line that cannot fit in this box at all", 60, 40, 18 }, // fits at none: the smallest
        { "The quick brown fox jumps over the lazy dog", 400, 200, 0 },
        { "日本語中文、日本語中文、日本語中文。", 300, 150, 0 },
    };

    [Theory]
    [MemberData(nameof(AutoSizes))]
    public void Auto_size_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var settings = InBox(width, height) with { AutoSize = true, FontSizeMin = 18, FontSizeMax = 72 };
        var layout = Lay(text, settings);
        var size = layout.FontSize;

        if (expected > 0)
        {
            Assert.Equal(expected, size);
            return;
        }
        // Bounds just inside 18 and 72 show that the size was searched for and not clamped to an
        // end.
        Assert.InRange(size, 18.01f, 71.99f);
        Assert.False(layout.IsOverflowing);
        // The chosen size must also fit when set as a fixed size, and one 0.02 larger must not.
        // Together they hold the search to within 0.02 of the largest size that fits.
        Assert.False(Lay(text, settings with { AutoSize = false, FontSize = size }).IsOverflowing);
        Assert.True(Lay(text, settings with { AutoSize = false, FontSize = size + 0.02f }).IsOverflowing);
    }

    /// <summary>
    /// A box 300 high takes two lines a page, so five lines make three pages in both modes. With
    /// Overflow the third line carries on below the second, at -272.4. With Page it starts again at
    /// the top of the box.
    /// </summary>
    [Theory]
    [InlineData(TextOverflowMode.Overflow, -2 * LineHeight)]
    [InlineData(TextOverflowMode.Page, 0f)]
    public void Pages_hold_the_lines_that_fit_the_box_height(TextOverflowMode mode, float topOfThirdLine)
    {
        var layout = Lay("a\nb\nc\nd\ne", InBox(height: 300) with { Overflow = mode });

        Assert.Equal(3, layout.PageCount);
        Assert.Equal([0, 0, 1, 1, 2], layout.Lines.ToArray().Select(l => l.Page));
        Assert.Equal([0, 0, 1, 1, 2], layout.Characters.ToArray().Select(c => c.Page));
        Assert.Equal(topOfThirdLine, layout.Lines[2].Top, 2);
        // Splitting into pages does not clear the flag: the text as a whole is still taller than
        // the box.
        Assert.True(layout.IsOverflowing);
    }

    [Fact]
    public void In_page_mode_only_the_displayed_page_is_drawn_each_placed_in_the_box_on_its_own()
    {
        var layout = Lay("a\nb\nc\nd\ne", InBox(height: 300) with { Overflow = TextOverflowMode.Page, VerticalAlignment = VerticalAlignment.Middle });

        Assert.Equal("ab", Drawn(layout));
        // Pages count from 0, so 2 is the third and last, and 3 below lies past the end and draws
        // nothing.
        layout.PageToDisplay = 2;
        Assert.Equal("e", Drawn(layout));
        // Each page is centred by its own height: the lone last line starts at -(300 - 136.2) / 2
        // = -81.9, and the two-line second page at -13.8.
        Assert.Equal(-(300 - LineHeight) / 2, layout.Lines[4].Top, 2);
        Assert.Equal(-(300 - 2 * LineHeight) / 2, layout.Lines[2].Top, 2);
        layout.PageToDisplay = 3;
        Assert.Equal("", Drawn(layout));

        // Outside page mode every page is drawn, although the lines still carry page numbers.
        var overflowing = Lay("a\nb\nc\nd\ne", InBox(height: 300));
        Assert.Equal("abcde", Drawn(overflowing));
    }

    [Fact]
    public void Max_visible_characters_hides_the_rest_without_moving_anything()
    {
        var layout = Lay("<b>Hello</b> there, a text that wraps over lines.", InBox(width: 600));
        var before = layout.Characters.ToArray();

        // Seven characters are "Hello", the space and "t". The tags do not count.
        layout.MaxVisibleCharacters = 7;

        Assert.Equal(before, layout.Characters.ToArray());
        Assert.Equal("Hellot", Drawn(layout)); // spaces draw nothing but count
        // Zero hides everything, and int.MaxValue brings it all back without a new layout.
        layout.MaxVisibleCharacters = 0;
        Assert.Empty(layout.Glyphs.ToArray());
        layout.MaxVisibleCharacters = int.MaxValue;
        Assert.Equal(before.Count(c => !c.IsWhiteSpace), layout.Glyphs.Length);
    }

    [Fact]
    public void Characters_made_invisible_by_a_transparent_colour_keep_their_places()
    {
        // The typing reveal shows the first characters and wraps the rest in a transparent colour.
        const string text = "Whole words wrap the same way whether shown or not.";
        var settings = InBox(width: 700);
        var full = Lay(text, settings).Characters.ToArray();

        // Runs from nothing typed to everything typed, so the colour tag falls inside words as
        // well as between them. A tag that allowed a break or changed a width would move a
        // character at some step.
        for (var typed = 0; typed <= text.Length; typed++)
        {
            var layout = Lay($"{text[..typed]}<color=#00000000>{text[typed..]}</color>", settings);

            Assert.Equal(full.Select(Box), layout.Characters.ToArray().Select(Box));
            // A fully transparent character yields no glyph, so only the typed part is drawn, less
            // its spaces.
            Assert.Equal(text[..typed].Replace(" ", ""), Drawn(layout));
        }

        // Leaves colour out, since that is the one thing meant to differ between the two layouts.
        static (float, float, float, float, int) Box(TextCharacter c) => (c.Left, c.Right, c.Bottom, c.Top, c.Line);
    }

    [Fact]
    public void Glyphs_give_the_renderer_face_glyph_origin_size_and_colour()
    {
        var layout = Lay("A <color=#00FF0080>あ</color>", InBox() with { FontSize = 50, Color = Color.Yellow });
        var glyphs = layout.Glyphs.ToArray();

        Assert.Equal(2, glyphs.Length);
        // The baseline lies one ascender below the top: 1069 / 1000 * 50 = 53.45.
        Assert.Equal(new GlyphQuad
        {
            Face = TestFonts.Latin, Glyph = 34, Codepoint = 'A', Origin = new Vector2(0, -53.45f), EmSize = 50,
            Color = Color.Yellow, SyntheticBold = false, CharacterIndex = 0,
        }, glyphs[0]);
        // The character index is 2 for the second glyph because the space counts as a character
        // but has no glyph.
        Assert.Equal((TestFonts.Japanese, 2, Color.FromHex("#00FF0080")), (glyphs[1].Face, glyphs[1].CharacterIndex, glyphs[1].Color));
        // At size 50 the advances are half those at size 100: 'A' gives 31.95 and the space 13, so
        // the glyph starts at 44.95.
        Assert.Equal((63.9f + 26f) / 2, glyphs[1].Origin.X, 3);
    }

    [Fact]
    public void Laying_out_again_allocates_nothing()
    {
        const string first = "<b>Hello</b> <color=#FF0000>there</color>, a message that wraps over a few lines of the cloud.";
        const string second = "<b>Other</b> <color=#00FF00>words</color>, a message that wraps over a few lines of the cloud!";
        var layout = new TextLayout();
        var fixedSize = InBox(width: 900, height: 400);
        var autoSize = fixedSize with { AutoSize = true };
        // One round covers fixed and automatic size with two different texts, and reads Glyphs
        // after each change so that producing them is measured too. It ends by lifting the
        // character limit, so every round starts from the same state.
        void LayOutAll()
        {
            layout.Layout(first, fixedSize);
            _ = layout.Glyphs;
            layout.Layout(second, autoSize);
            _ = layout.Glyphs;
            layout.MaxVisibleCharacters = 10;
            _ = layout.Glyphs;
            layout.MaxVisibleCharacters = int.MaxValue;
        }
        // A first round outside the measurement lets the reused layout grow its buffers to the
        // size these texts need.
        LayOutAll();

        var allocated = Allocations.Steady(() =>
        {
            for (var i = 0; i < 10; i++) LayOutAll();
        });

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("no font")]
    [InlineData("size 0")]
    [InlineData("auto-size range upside down")]
    [InlineData("line spacing 0")]
    [InlineData("negative box")]
    public void Settings_that_cannot_lay_out_are_refused(string problem)
    {
        // The last arm serves "negative box".
        var settings = problem switch
        {
            "no font" => default,
            "size 0" => InBox() with { FontSize = 0 },
            "auto-size range upside down" => InBox() with { AutoSize = true, FontSizeMin = 30, FontSizeMax = 20 },
            "line spacing 0" => InBox() with { LineSpacing = 0 },
            _ => InBox(width: -1),
        };

        // Throws wants exactly ArgumentException, so a derived type would fail the test.
        Assert.Throws<ArgumentException>(() => new TextLayout().Layout("text", settings));
    }

    /// <summary>
    /// Reads Glyphs where Layouts.Visible reads Characters, so spaces, transparent characters,
    /// those past the visible limit and those on other pages are left out.
    /// </summary>
    static string Drawn(TextLayout layout) => string.Concat(layout.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)));
}
