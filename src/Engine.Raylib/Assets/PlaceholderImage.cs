using Engine.Rendering;

namespace Engine.Raylib.Assets;

/// <summary>What shows where art could not be loaded: a magenta and black checker in a white frame, loud on purpose.</summary>
static class PlaceholderImage
{
    /// <summary>
    /// Packed as RGBA with red in the top byte, the order in which Create shifts the bytes out.
    /// </summary>
    public const uint Magenta = 0xFF00FFFF;
    public const uint Black = 0x000000FF;
    public const uint Frame = 0xFFFFFFFF;

    public static RgbaImage Create(int width, int height)
    {
        var image = new RgbaImage(width, height);
        var side = Math.Min(width, height);
        // A 64-pixel side gives cells of 8 and a frame of 2. The minimums keep small images valid:
        // below 8 pixels side / 8 is 0, which would divide by zero further down.
        var cell = Math.Max(2, side / 8);
        var frame = Math.Max(1, side / 32);
        for (var y = 0; y < height; y++)
        {
            var row = image.Row(y);
            for (var x = 0; x < width; x++)
            {
                var onFrame = x < frame || y < frame || x >= width - frame || y >= height - frame;
                var colour = onFrame ? Frame : ((x / cell + y / cell) % 2 == 0 ? Magenta : Black);
                row[x * 4] = (byte)(colour >> 24);
                row[x * 4 + 1] = (byte)(colour >> 16);
                row[x * 4 + 2] = (byte)(colour >> 8);
                row[x * 4 + 3] = (byte)colour;
            }
        }
        return image;
    }
}
