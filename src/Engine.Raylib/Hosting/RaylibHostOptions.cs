namespace Engine.Raylib.Hosting;

/// <summary>How the window opens.</summary>
public sealed record RaylibHostOptions
{
    public const string DefaultTitle = "Merrow Bay";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFrameRateCap = 60;

    public string Title { get; init; } = DefaultTitle;

    /// <summary>The window's first size in pixels; the player may resize it.</summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// Frames per second where the display's vertical sync does not hold frames back (a virtual
    /// screen does not); 0 runs frames as fast as they go, for measuring, whatever frame rate the
    /// game asks for.
    /// </summary>
    public int FrameRateCap { get; init; } = DefaultFrameRateCap;
}
