namespace Engine.Raylib.Rendering;

/// <summary>
/// The 16:9 area of the window the game draws into: as large as fits, centred, with bars on the
/// sides of a wider window and above and below a narrower one. Every scene is composed for 16:9,
/// so no window shape crops a scene or shows past its edges. The world's screen is this area.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowHeight);
        if ((long)windowWidth * AspectHeight >= (long)windowHeight * AspectWidth)
        {
            var width = Math.Max(1, (int)Math.Round(windowHeight * (double)AspectWidth / AspectHeight));
            return new Letterbox((windowWidth - width) / 2, 0, width, windowHeight);
        }
        var height = Math.Max(1, (int)Math.Round(windowWidth * (double)AspectHeight / AspectWidth));
        return new Letterbox(0, (windowHeight - height) / 2, windowWidth, height);
    }
}
