using Engine.Rendering;

namespace Game.App.Tests.Support;

/// <summary>What the window tests read in their pictures: how much of a box passes a colour test, and the game's colours.</summary>
static class ScreenPixels
{
    /// <summary>The share of pixels in a box (fractions of the picture) that pass the test.</summary>
    public static float Share(RgbaImage image, float left, float top, float right, float bottom, Func<uint, bool> test)
    {
        int x0 = (int)(left * image.Width), x1 = (int)(right * image.Width), y0 = (int)(top * image.Height), y1 = (int)(bottom * image.Height);
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(image.GetPixel(x, y))) hits++;
        return hits / (float)((x1 - x0) * (y1 - y0));
    }

    public static bool IsNavyish(uint rgba) => R(rgba) < 90 && G(rgba) < 110 && B(rgba) is > 50 and < 150;

    /// <summary>The coins' gold.</summary>
    public static bool IsGold(uint rgba) => R(rgba) > 200 && G(rgba) is > 140 and < 235 && B(rgba) < 120;

    static int R(uint rgba) => (int)(rgba >> 24);

    static int G(uint rgba) => (int)(rgba >> 16 & 0xFF);

    static int B(uint rgba) => (int)(rgba >> 8 & 0xFF);
}
