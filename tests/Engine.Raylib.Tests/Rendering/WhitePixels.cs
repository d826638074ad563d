using Engine.Rendering;

namespace Engine.Raylib.Tests.Rendering;

static class WhitePixels
{
    /// <summary>How many pure white pixels a rectangle of a screenshot holds: the ink of white text.</summary>
    public static int In(RgbaImage image, int left, int top, int right, int bottom)
    {
        var lit = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (image.GetPixel(x, y) >> 8 == 0xFFFFFF) lit++;
        return lit;
    }
}
