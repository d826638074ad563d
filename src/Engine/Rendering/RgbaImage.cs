namespace Engine.Rendering;

/// <summary>
/// Pixels in memory, four bytes per pixel in R, G, B, A order with straight (not premultiplied)
/// alpha, rows top to bottom: the layout a texture upload takes as is.
/// </summary>
public sealed class RgbaImage
{
    public const int BytesPerPixel = 4;

    public RgbaImage(int width, int height) : this(width, height, new byte[checked(width * height * BytesPerPixel)]) { }

    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != checked(width * height * BytesPerPixel))
            throw new ArgumentException($"{width} x {height} needs {width * height * BytesPerPixel} bytes, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public int Stride => Width * BytesPerPixel;

    public Span<byte> Row(int y) => Pixels.AsSpan(y * Stride, Stride);

    /// <summary>The pixel as 0xRRGGBBAA, for checks and tests.</summary>
    public uint GetPixel(int x, int y)
    {
        var i = (y * Width + x) * BytesPerPixel;
        return (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
    }
}
