using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The size in pixels of what the world is drawn into: the window, or the headless host's virtual
/// screen. Screen space has its origin at the top-left with y down, like the window.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    public Vector2 Size => new(Width, Height);

    public float Aspect => (float)Width / Height;

    /// <summary>The game asks that the display neither sleeps nor blanks while it runs; the host honours it.</summary>
    public bool NeverSleep { get; set; }

    Rect? safeArea;

    /// <summary>
    /// The part of the screen that no notch, rounded corner or system bar covers, in pixels, as the
    /// platform reports it: the whole screen on a desktop, and whenever nothing was reported.
    /// </summary>
    public Rect SafeArea => safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>What the platform reports; null for the whole screen.</summary>
    public void SetSafeArea(Rect? area)
    {
        if (area is { } a && !(a.Width > 0 && a.Height > 0 && float.IsFinite(a.X) && float.IsFinite(a.Y) && float.IsFinite(a.Width) && float.IsFinite(a.Height)))
            throw new ArgumentOutOfRangeException(nameof(area), area, "A safe area needs a finite position and a positive size.");
        safeArea = area;
    }

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}
