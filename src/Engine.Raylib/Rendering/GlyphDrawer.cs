using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws texts' glyphs, each at the pen position layout gave it (raylib never advances the pen).
/// Each face is rasterised by raylib with every character it has, at a pixel size a little above
/// the one drawn, from a short ladder of sizes, so a handful of sizes serve every text and scale.
/// </summary>
/// <remarks>
/// Raylib's font size is the pixel height from ascender to descender, so an em of E pixels asks
/// for E × (ascender − descender) / units per em. A face's glyphs keep the order of its
/// <see cref="FontFace.Codepoints"/>, so a glyph's place there is its place in the loaded font.
/// </remarks>
internal sealed class GlyphDrawer(ILogger logger) : IDrawItemDrawer, IDisposable
{
    // A synthetic bold glyph is drawn twice, the second this share of an em to the right.
    const float SyntheticBoldOffset = 0.03f;

    // A face raylib could not load is remembered as null, so it is tried (and reported) once per size.
    readonly Dictionary<(FontFace Face, int Size), Font?> fonts = [];

    public void Draw(in DrawItem item, DrawContext context)
    {
        if (item.Text is not { } text) return;
        var toWindow = context.ToWindow(item);
        // Window pixels per layout unit; a turned or mirrored text keeps its length.
        var scale = MathF.Max(new Vector2(toWindow.M11, toWindow.M12).Length(), new Vector2(toWindow.M21, toWindow.M22).Length());
        foreach (ref readonly var glyph in text.Glyphs)
        {
            var color = glyph.Color * item.Color;
            DrawGlyph(glyph, toWindow, scale, color, 0f);
            if (glyph.SyntheticBold) DrawGlyph(glyph, toWindow, scale, color, SyntheticBoldOffset * glyph.EmSize);
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            if (font is { } loaded) Raylib_cs.Raylib.UnloadFont(loaded);
        fonts.Clear();
    }

    unsafe void DrawGlyph(in GlyphQuad glyph, in Matrix3x2 toWindow, float scale, Color color, float shift)
    {
        var face = glyph.Face;
        var index = face.Codepoints.BinarySearch(glyph.Codepoint);
        if (index < 0) return; // the missing-glyph box: the face has no character for it
        var lineHeightEm = (float)(face.Ascender - face.Descender) / face.UnitsPerEm;
        var wanted = glyph.EmSize * scale * lineHeightEm;
        if (wanted < 1) return;
        if (FontFor(face, LadderSize(wanted)) is not { } font) return;

        // Layout units per pixel of the loaded font; raylib measures a glyph's offsets from the ascender line.
        var unit = glyph.EmSize * lineHeightEm / font.BaseSize;
        var ascender = font.BaseSize * (float)face.Ascender / (face.Ascender - face.Descender);
        var info = font.Glyphs[index];
        var source = font.Recs[index];
        var pad = font.GlyphPadding;
        var left = glyph.Origin.X + shift + (info.OffsetX - pad) * unit;
        var top = glyph.Origin.Y - (info.OffsetY - pad - ascender) * unit;
        var right = left + (source.Width + 2 * pad) * unit;
        var bottom = top - (source.Height + 2 * pad) * unit;

        var texture = font.Texture;
        var uvTopLeft = new Vector2((source.X - pad) / texture.Width, (source.Y - pad) / texture.Height);
        var uvBottomRight = new Vector2((source.X + source.Width + pad) / texture.Width, (source.Y + source.Height + pad) / texture.Height);
        TexturedQuad.Draw(texture.Id,
            Vector2.Transform(new Vector2(left, top), toWindow),
            Vector2.Transform(new Vector2(left, bottom), toWindow),
            Vector2.Transform(new Vector2(right, bottom), toWindow),
            Vector2.Transform(new Vector2(right, top), toWindow),
            uvTopLeft, uvBottomRight, color);
    }

    /// <summary>The smallest size of the ladder at or above <paramref name="pixels"/>: steps of 4 to 32, of 8 to 64, then of 16 and 32.</summary>
    internal static int LadderSize(float pixels)
    {
        var size = (int)MathF.Ceiling(pixels);
        var step = size <= 32 ? 4 : size <= 64 ? 8 : size <= 128 ? 16 : 32;
        return Math.Max(8, (size + step - 1) / step * step);
    }

    Font? FontFor(FontFace face, int size)
    {
        if (fonts.TryGetValue((face, size), out var known)) return known;
        var font = Raylib_cs.Raylib.LoadFontEx(face.Path, size, face.Codepoints.ToArray(), face.Codepoints.Length);
        Font? usable = font;
        // Raylib hands back its own default font when it cannot read a file: never draw with that, never free it.
        if (font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id || font.Texture.Id == 0 || font.GlyphCount != face.Codepoints.Length)
        {
            if (font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
            logger.LogWarning("The face {Face} ({Path}) could not be rasterised at {Size} px: its texts are not drawn", face.Key, face.Path, size);
            usable = null;
        }
        else
        {
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        fonts.Add((face, size), usable);
        return usable;
    }
}
