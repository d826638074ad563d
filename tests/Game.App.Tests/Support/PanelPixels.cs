using Engine;
using Engine.Rendering;

namespace Game.App.Tests.Support;

/// <summary>Pixel tests for the hanging panels drawn over a plain background.</summary>
static class PanelPixels
{
    /// <summary>The plain sky the panels are drawn over.</summary>
    public static readonly Color Background = Color.FromHex("#8FD3F4");

    /// <summary>The panel's warm off-white in the middle of the screen, and the sky at the corner darkened.</summary>
    public static void AssertPanelOverDarkenedScreen(RgbaImage image)
    {
        Assert.True(IsWarmLight(image.GetPixel(640, 452)), "no panel in the middle of the screen");
        Assert.True(image.GetPixel(20, 700) >> 8 != ToRgb(Background), "the screen behind is not darkened");
    }

    static bool IsWarmLight(uint rgba)
    {
        var (r, g, b) = (rgba >> 24, rgba >> 16 & 0xFF, rgba >> 8 & 0xFF);
        return r > 220 && g > 200 && b > 170 && r >= b;
    }

    static uint ToRgb(Color c) => (uint)(c.R * 255 + 0.5f) << 16 | (uint)(c.G * 255 + 0.5f) << 8 | (uint)(c.B * 255 + 0.5f);
}
