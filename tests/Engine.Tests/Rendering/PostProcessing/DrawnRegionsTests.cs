/*
 * Checks the list of pixel rectangles that tracks which parts of a texture were drawn: rounding,
 * clipping, growing and merging.
 */
using Engine.Rendering.PostProcessing;

namespace Engine.Tests.Rendering.PostProcessing;

public sealed class DrawnRegionsTests
{
    [Fact]
    public void Rectangles_are_rounded_out_to_pixels_clipped_to_the_texture_and_grown_within_it()
    {
        var drawn = new DrawnRegions(100, 50);
        drawn.Add(new Rect(10.5f, 5.2f, 20f, 10f), 1f, 1f);
        drawn.Add(new Rect(-20f, 40f, 30f, 30f), 1f, 1f); // half off the texture
        drawn.Add(new Rect(120f, 0f, 10f, 10f), 1f, 1f); // wholly off it
        drawn.Add(new Rect(12f, 6f, 5f, 5f), 1f, 1f); // inside the first
        // First rectangle: x from 10.5 to 30.5 rounds out to 10 to 31, so the width is 21. One
        // that lies inside another adds no entry.
        Assert.Equal([new PixelRect(10, 5, 21, 11), new PixelRect(0, 40, 10, 10)], Regions(drawn));

        var grown = new DrawnRegions(100, 50);
        grown.CopyFrom(drawn, growX: 8, growY: 4);
        Assert.Equal([new PixelRect(2, 1, 37, 19), new PixelRect(0, 36, 18, 14)], Regions(grown));
    }

    [Fact]
    public void Past_the_most_rectangles_they_merge_into_their_bounds()
    {
        var drawn = new DrawnRegions(1000, 100);
        // The loop adds one more than the maximum. The texture's width of 1000 must hold
        // MaxRegions x 10 + 5, or clipping would change the expected bounds.
        for (var i = 0; i <= DrawnRegions.MaxRegions; i++) drawn.Add(new Rect(i * 10, i % 2 * 50, 5, 5), 1f, 1f);
        Assert.Equal([new PixelRect(0, 0, DrawnRegions.MaxRegions * 10 + 5, 55)], Regions(drawn));

        // Once the whole texture is marked, adding a rectangle does not narrow it again.
        drawn.SetWhole();
        drawn.Add(new Rect(3, 3, 5, 5), 1f, 1f);
        Assert.True(drawn.IsWhole);
    }

    static PixelRect[] Regions(DrawnRegions drawn) => [.. Enumerable.Range(0, drawn.Count).Select(i => drawn[i])];
}
