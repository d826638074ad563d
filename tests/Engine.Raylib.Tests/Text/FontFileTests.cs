using Raylib_cs;

namespace Engine.Raylib.Tests.Text;

// Loads the committed fonts through raylib's own parser: no window needed, and a face raylib
// cannot read (a collection, an outline format it lacks) fails here instead of silently
// falling back to its built-in font.
public class FontFileTests
{
    [Theory]
    [InlineData("NotoSans-Regular.ttf", "AgÄßЖя€…")]
    [InlineData("NotoSans-Bold.ttf", "AgÄßЖя€…")]
    [InlineData("NotoSansJP-Regular.otf", "あアー。「A1")]
    [InlineData("NotoSansJP-Bold.otf", "あアー。「A1")]
    [InlineData("NotoSansSC-Regular.otf", "。，A1")]
    [InlineData("NotoSansSC-Bold.otf", "。，A1")]
    [InlineData("NotoSansKR-Regular.otf", "ㄱㅏ。A1")]
    [InlineData("NotoSansKR-Bold.otf", "ㄱㅏ。A1")]
    public unsafe void Every_face_loads_in_raylib_and_draws_its_characters(string file, string sample)
    {
        var data = File.ReadAllBytes(Path.Combine(RepositoryContent.Folder, "fonts", file));
        var codepoints = sample.EnumerateRunes().Select(r => r.Value).ToArray();

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, 48, points, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, $"{file} did not load");
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                var inked = 0;
                for (var p = 0; p < image.Width * image.Height; p++)
                    if (((byte*)image.Data)[p] > 128) inked++;
                Assert.True(inked > 10, $"{file}: '{char.ConvertFromUtf32(codepoints[i])}' has no ink ({image.Width} x {image.Height})");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
