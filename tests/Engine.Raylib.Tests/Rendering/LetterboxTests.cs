/*
 * Checks Letterbox.Fit against exact rectangles, from 16 by 9 windows to a window one pixel wide.
 */
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// Fractions are dropped: 1000 wide gives 562 from 562.5, offset 219. A width of 1 still gets
    /// height 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider: bars at the sides
    [InlineData(1024, 768, 0, 96, 1024, 576)] // narrower: bars above and below
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(1, 1000, 0, 499, 1, 1)]
    public void Fits_the_largest_centred_16_by_9_area(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
}
