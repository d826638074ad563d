/*
 * Checks what a font face reads from its file against known values of the fixture fonts: vertical
 * metrics, glyph numbers, advances and the list of covered characters. The good cases use the
 * faces that TestFonts loads once, picked by name through Face. The bad cases put a spoilt file in
 * a temporary folder, mostly by altering the bytes of the Latin font, and expect a load error that
 * names both the file and the problem.
 */
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontFaceTests
{
    [Fact]
    public void Reads_the_vertical_metrics_of_a_TrueType_and_a_CFF_face()
    {
        Assert.Equal((1000, 1069, -293, 0), (TestFonts.Latin.UnitsPerEm, TestFonts.Latin.Ascender, TestFonts.Latin.Descender, TestFonts.Latin.LineGap));
        Assert.Equal((1000, 1160, -288, 0), (TestFonts.Japanese.UnitsPerEm, TestFonts.Japanese.Ascender, TestFonts.Japanese.Descender, TestFonts.Japanese.LineGap));
        Assert.Equal("NotoSans-Latin", TestFonts.Latin.Key);
    }

    public static TheoryData<string, int, int, int> Glyphs => new()
    {
        // face, character, glyph, advance in font units (as the fonts' own tools report them)
        { "Latin", 'A', 34, 639 },
        { "Latin", ' ', 1, 260 },
        { "Latin", 'é', 98, 564 },
        { "Bold", 'A', 34, 690 },
        { "Japanese", 'A', 34, 608 },
        { "Japanese", 'あ', 100, 1000 },
        { "Japanese", '日', 112, 1000 },
        // Outside the basic plane: only the format 12 character map has it.
        { "Japanese", 0x20B9F, 117, 1000 },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Maps_characters_to_glyphs_and_their_advances(string face, int codepoint, int glyph, int advance)
    {
        var font = Face(face);

        Assert.True(font.TryGetGlyph(codepoint, out var found));
        Assert.Equal(glyph, found);
        Assert.Equal(advance, font.GetAdvance(found));
        // The lookup and the list must agree: a character that maps to a glyph is also listed.
        Assert.Contains(codepoint, font.Codepoints.ToArray());
    }

    [Theory]
    [InlineData("Latin", 'あ')]
    [InlineData("Latin", 0x20B9F)]
    [InlineData("Japanese", 'Ж')]
    public void A_character_the_face_lacks_has_no_glyph(string face, int codepoint)
    {
        Assert.False(Face(face).TryGetGlyph(codepoint, out var glyph));
        // A miss must leave the glyph at 0, the missing-glyph number that the layout draws when no
        // face has a character.
        Assert.Equal(0, glyph);
    }

    [Fact]
    public void Codepoints_are_ascending_and_each_has_a_glyph()
    {
        var codepoints = TestFonts.Japanese.Codepoints.ToArray();

        // Compares the list with a sorted copy of itself, so one entry out of order fails.
        Assert.Equal(codepoints.Order(), codepoints);
        Assert.All(codepoints, c => Assert.True(TestFonts.Japanese.TryGetGlyph(c, out _)));
        Assert.Equal(95 + 22, codepoints.Length); // ASCII and the sample's characters
    }

    /// <summary>
    /// Each function turns the good font's bytes into the bad file. "collection" swaps only the
    /// leading four-byte signature. "cut short" keeps 600 bytes, room for the header and up to 36
    /// table records, so the failure concerns table data lying beyond the end.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> BadFiles => new()
    {
        { "empty", _ => [], "truncated" },
        { "not a font", _ => "hello, this is text and no font"u8.ToArray(), "not a TrueType or OpenType font" },
        { "collection", data => [.. "ttcf"u8, .. data[4..]], "collection" },
        { "cut short", data => data[..600], "outside" },
        { "table missing", data => Retag(data, "hmtx", "xxxx"), "no 'hmtx' table" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_fails_with_one_clear_error(string _, Func<byte[], byte[]> spoil, string problem)
    {
        using var folder = new TempFolder();
        var file = folder.File("spoilt.ttf");
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(Path.Combine(TestFonts.Folder, "NotoSans-Latin.ttf"))));

        var error = Assert.Throws<InvalidDataException>(() => FontFace.Load(file));

        Assert.Contains("spoilt.ttf", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Every name but "Latin" and "Bold" gives the Japanese face, so another face needs its own
    /// arm.
    /// </summary>
    static FontFace Face(string name) => name switch
    {
        "Latin" => TestFonts.Latin,
        "Bold" => TestFonts.LatinBold,
        _ => TestFonts.Japanese,
    };

    /// <summary>
    /// Renames a table in the font's directory and leaves its data in place, so a reader no longer
    /// finds it by name. The replacement must be four ASCII characters, as a longer one would run
    /// into the record's next field.
    /// </summary>
    static byte[] Retag(byte[] data, string tag, string replacement)
    {
        var copy = (byte[])data.Clone();
        // The table count is a big-endian 16-bit number at offset 4: bytes 0 and 17 give 17.
        var tables = (copy[4] << 8) | copy[5];
        for (var i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header and start with the tag, so the third one
            // begins at 44.
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(copy, record, 4) == tag)
                System.Text.Encoding.ASCII.GetBytes(replacement).CopyTo(copy, record);
        }
        return copy;
    }
}
