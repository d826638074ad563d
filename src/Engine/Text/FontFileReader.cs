/*
 * Turns the bytes of one font file into the numbers layout needs, for FontFace to keep. Read is
 * the way in: it runs ReadTables and turns failed bounds checks into InvalidDataException.
 * ReadTables finds each table through Table, checks the counts that later code divides or indexes
 * by, then has ReadCharacterMap pick one subtable and fill the dictionary through ReadFormat12 or
 * ReadFormat4. U16, I16 and U32 do the big-endian reads and slice first, so an offset outside the
 * span throws instead of reading elsewhere. Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Reads the tables layout needs ("head", "hhea", "maxp", "hmtx", "cmap") from one sfnt font
/// (TrueType outlines or CFF). Every offset comes from the file, so every read is bounds-checked
/// and a bad file fails with one <see cref="InvalidDataException"/> naming it.
/// </summary>
internal static class FontFileReader
{
    /// <summary>
    /// Advances may be shorter than GlyphCount but is never empty; FontFace.GetAdvance relies on
    /// that when it clamps a glyph to the last entry.
    /// </summary>
    internal sealed record Contents(
        int UnitsPerEm, int Ascender, int Descender, int LineGap, int GlyphCount,
        ushort[] Advances, Dictionary<int, int> GlyphsByCodepoint);

    const uint TrueTypeVersion = 0x00010000;
    const uint AppleTrueType = 0x74727565; // "true"
    const uint CffOpenType = 0x4F54544F;   // "OTTO"
    const uint Collection = 0x74746366;    // "ttcf"
    const int LastCodepoint = 0x10FFFF;

    /// <summary>
    /// The InvalidDataExceptions thrown deeper down already name the source and pass the filter
    /// untouched; only failed slices, indexes and checked casts are wrapped here.
    /// </summary>
    public static Contents Read(ReadOnlySpan<byte> data, string source)
    {
        try
        {
            return ReadTables(data, source);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"{source}: the font file is truncated or one of its tables points outside it.", e);
        }
    }

    static Contents ReadTables(ReadOnlySpan<byte> data, string source)
    {
        var version = U32(data, 0);
        if (version == Collection) throw new InvalidDataException($"{source}: a font collection; give a single face (.ttf or .otf).");
        if (version is not (TrueTypeVersion or AppleTrueType or CffOpenType))
            throw new InvalidDataException($"{source}: not a TrueType or OpenType font.");

        var head = Table(data, "head", source);
        var hhea = Table(data, "hhea", source);
        var maxp = Table(data, "maxp", source);
        var hmtx = Table(data, "hmtx", source);
        var cmap = Table(data, "cmap", source);

        // FontFace users divide by this value, so the range check also keeps zero out.
        var unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) throw new InvalidDataException($"{source}: {unitsPerEm} units per em is outside 16..16384.");
        var glyphCount = U16(maxp, 4);
        // Number of full records in hmtx. Zero would leave no advance to share, and more than the
        // glyph count contradicts maxp.
        var metricCount = U16(hhea, 34);
        if (metricCount == 0 || metricCount > glyphCount)
            throw new InvalidDataException($"{source}: {metricCount} horizontal metrics for {glyphCount} glyphs.");

        var advances = new ushort[metricCount];
        // Each record is four bytes, the advance first and then a side bearing that is skipped, so
        // glyph 3's advance is at byte 12.
        for (var i = 0; i < metricCount; i++) advances[i] = U16(hmtx, i * 4);

        return new Contents(unitsPerEm, I16(hhea, 4), I16(hhea, 6), I16(hhea, 8), glyphCount, advances,
            ReadCharacterMap(cmap, glyphCount, source));
    }

    /// <summary>
    /// Scans the directory, 16-byte records after a 12-byte header, and returns the first match as
    /// a slice. Offsets read from the result are therefore relative to the table and cannot reach
    /// past its end.
    /// </summary>
    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, string tag, string source)
    {
        var wanted = BinaryPrimitives.ReadUInt32BigEndian([(byte)tag[0], (byte)tag[1], (byte)tag[2], (byte)tag[3]]);
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (U32(data, record) != wanted) continue;
            var offset = U32(data, record + 8);
            var length = U32(data, record + 12);
            // Comparing uint with int widens both to long, so the subtraction cannot wrap, and
            // once the test passes both values fit the int casts below.
            if (offset > data.Length || length > data.Length - offset)
                throw new InvalidDataException($"{source}: the '{tag}' table lies outside the file.");
            return data.Slice((int)offset, (int)length);
        }
        throw new InvalidDataException($"{source}: no '{tag}' table.");
    }

    /// <summary>The best Unicode subtable: full-range format 12 where present, else basic-plane format 4.</summary>
    static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> cmap, int glyphCount, string source)
    {
        // Stays -1 until some record ranks above 0, which is how the check after the loop knows
        // that nothing usable was found.
        var best = -1;
        var bestRank = 0;
        var count = U16(cmap, 2);
        for (var i = 0; i < count; i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            // Clamping keeps the cast from wrapping to a negative number; the format read below
            // then fails its bounds check on such an offset.
            var offset = (int)Math.Min(U32(cmap, record + 4), int.MaxValue);
            var rank = (platform, encoding, U16(cmap, offset)) switch
            {
                (0, _, 12) or (3, 10, 12) => 3,
                (0, <= 3, 4) or (3, 1, 4) => 2,
                (3, 0, 4) => 1, // symbol fonts still map their characters through format 4
                _ => 0,
            };
            // Strictly greater, so among records of equal rank the first one in the file wins.
            if (rank > bestRank) (best, bestRank) = (offset, rank);
        }
        if (best < 0) throw new InvalidDataException($"{source}: no Unicode character map of format 4 or 12.");

        var subtable = cmap[best..];
        var map = new Dictionary<int, int>();
        if (U16(subtable, 0) == 12) ReadFormat12(subtable, glyphCount, map);
        else ReadFormat4(subtable, glyphCount, map);
        return map;
    }

    /// <summary>
    /// Groups are 12 bytes each from byte 16: first character, last character, first glyph. Glyphs
    /// run in step with characters, so a group 65..90 starting at glyph 10 maps 67 to glyph 12.
    /// </summary>
    static void ReadFormat12(ReadOnlySpan<byte> table, int glyphCount, Dictionary<int, int> map)
    {
        var groups = U32(table, 12);
        for (var i = 0u; i < groups; i++)
        {
            // The group count is the file's own claim; checked turns an overflowing position into
            // an exception that Read reports, rather than a wrapped offset.
            var group = checked((int)(16 + i * 12));
            var first = U32(table, group);
            // The cap bounds the inner loop whatever the file says and keeps the character within
            // int.
            var last = Math.Min(U32(table, group + 4), LastCodepoint);
            var firstGlyph = U32(table, group + 8);
            for (var c = first; c <= last; c++)
            {
                var glyph = firstGlyph + (c - first);
                // Glyphs only rise within a group, so the rest of it would be out of range too.
                if (glyph >= glyphCount) break;
                // Glyph 0 is left out so that FontFace.TryGetGlyph reports the character as
                // missing. TryAdd keeps the first mapping when groups overlap.
                if (glyph != 0) map.TryAdd((int)c, (int)glyph);
            }
        }
    }

    static void ReadFormat4(ReadOnlySpan<byte> table, int glyphCount, Dictionary<int, int> map)
    {
        // The file stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first: 3 segments put ends at 14, starts at 22, deltas at 28 and range
        // offsets at 34.
        var segments = U16(table, 6) / 2;
        var ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int first = U16(table, starts + s * 2);
            int last = U16(table, ends + s * 2);
            var delta = U16(table, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(table, rangeOffsetAt);
            // 0xFFFF is skipped because the format's closing segment uses it as an end marker, not
            // as a character.
            for (var c = first; c <= last && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The delta works modulo 65536, which lets an unsigned value move downwards:
                    // character 65 with delta 65500 gives 65565, masked to glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset is relative to where it is stored, into the glyph index array that follows.
                    glyph = U16(table, rangeOffsetAt + rangeOffset + (c - first) * 2);
                    // A stored 0 means no glyph, so the delta must not be added or it would become
                    // a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && glyph < glyphCount) map.TryAdd(c, glyph);
            }
        }
    }

    static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset, 2));

    static short I16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.Slice(offset, 2));

    static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(offset, 4));
}
