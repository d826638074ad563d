using Engine;

namespace Game.App.Tests.Support;

/// <summary>Pixel tests for the hanging panels drawn over a plain background.</summary>
static class PanelPixels
{
    /// <summary>The panel's warm off-white.</summary>
    public static bool IsWarmLight(uint rgba)
    {
        var (r, g, b) = (rgba >> 24, rgba >> 16 & 0xFF, rgba >> 8 & 0xFF);
        return r > 220 && g > 200 && b > 170 && r >= b;
    }

    public static uint ToRgb(Color c) => (uint)(c.R * 255 + 0.5f) << 16 | (uint)(c.G * 255 + 0.5f) << 8 | (uint)(c.B * 255 + 0.5f);
}
