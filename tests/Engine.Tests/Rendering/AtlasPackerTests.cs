/*
 * Checks that AtlasPacker places a set of images on pages without loss or overlap, copies their
 * pixels with a padded border, and reports matching UV rectangles. The tests make images with
 * Marked or RandomImages, pack them, and compare the returned regions with the pages. Pixel
 * contents matter only to the copy test; the others look at positions and sizes. Random sets come
 * from fixed seeds, so a failure can be repeated.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AtlasPackerTests
{
    const int P = AtlasPacker.Padding;

    // Every pixel of an image says which image and where, so a wrong copy shows.
    static RgbaImage Marked(int id, int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Four bytes a pixel, row by row: in an image 5 wide, the pixel x = 2, y = 1
                // starts at (5 + 2) * 4 = 28.
                var i = (y * width + x) * 4;
                // Ids and coordinates above 255 wrap round in these casts, so the marks are
                // distinct only for small sets, such as the three images whose pixels are
                // compared.
                image.Pixels[i] = (byte)id;
                image.Pixels[i + 1] = (byte)x;
                image.Pixels[i + 2] = (byte)y;
                image.Pixels[i + 3] = 255;
            }
        return image;
    }

    static Dictionary<string, RgbaImage> RandomImages(int count, int maxSide, int seed)
    {
        var random = new Random(seed);
        // Sides run from 1 to maxSide - 1, because the upper bound of Next is exclusive. The same
        // seed gives the same images again, which the repeat test relies on.
        return Enumerable.Range(0, count).ToDictionary(i => $"art/{i}", i => Marked(i, random.Next(1, maxSide), random.Next(1, maxSide)));
    }

    public static TheoryData<int, int, int> Sets => new()
    {
        { 1, 10, 4096 },
        { 200, 120, 4096 },
        { 300, 60, 256 },  // forces several pages
        { 50, 250, 256 },  // cells nearly as big as a page
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Places_every_image_once_inside_its_page_without_overlap_and_with_padding(int count, int maxSide, int maxPage)
    {
        var images = RandomImages(count, maxSide, seed: count);
        var atlas = AtlasPacker.Pack(images, maxPage);

        // Equal sorted keys mean that no image is missing and none was added.
        Assert.Equal(images.Keys.Order(), atlas.Regions.Keys.Order());
        Assert.All(atlas.Pages, page => Assert.True(page.Width <= maxPage && page.Height <= maxPage));
        foreach (var group in atlas.Regions.Values.GroupBy(r => r.Page))
        {
            var page = atlas.Pages[group.Key];
            // A region holds the image without its padding, so it is widened by P on each side.
            // The far edges are exclusive: a cell ending at 20 and one starting at 20 do not
            // overlap.
            var cells = group.Select(r => (X0: r.X - P, Y0: r.Y - P, X1: r.X + r.Width + P, Y1: r.Y + r.Height + P)).ToList();
            Assert.All(cells, c => Assert.True(c.X0 >= 0 && c.Y0 >= 0 && c.X1 <= page.Width && c.Y1 <= page.Height, $"{c} outside {page.Width} x {page.Height}"));
            for (var a = 0; a < cells.Count; a++)
                for (var b = a + 1; b < cells.Count; b++)
                    Assert.False(cells[a].X0 < cells[b].X1 && cells[b].X0 < cells[a].X1 && cells[a].Y0 < cells[b].Y1 && cells[b].Y0 < cells[a].Y1,
                        $"padded cells {cells[a]} and {cells[b]} overlap");
        }
    }

    [Fact]
    public void Copies_pixels_and_extrudes_edges_into_the_padding()
    {
        // The 1 x 1 image is the extreme case, where the whole padded cell repeats a single pixel.
        var images = new Dictionary<string, RgbaImage> { ["a"] = Marked(1, 5, 3), ["b"] = Marked(2, 4, 4), ["c"] = Marked(3, 1, 1) };
        var atlas = AtlasPacker.Pack(images);

        foreach (var (key, image) in images)
        {
            var r = atlas.Regions[key];
            var page = atlas.Pages[r.Page];
            // Runs from -P so that the border is compared too. For the 5 x 3 image, the position
            // (5, 3) is clamped to the corner pixel (4, 2).
            for (var y = -P; y < image.Height + P; y++)
                for (var x = -P; x < image.Width + P; x++)
                {
                    // Inside: the image itself; in the border: its nearest edge pixel (corners too).
                    var expected = image.GetPixel(Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
                    Assert.Equal(expected, page.GetPixel(r.X + x, r.Y + y));
                }
        }
    }

    [Fact]
    public void Uv_rectangle_matches_the_pixel_rectangle_of_the_page()
    {
        var atlas = AtlasPacker.Pack(RandomImages(40, 90, seed: 7));
        foreach (var r in atlas.Regions.Values)
        {
            var page = atlas.Pages[r.Page];
            // UVs are fractions of the actual page, not of the maximum size, and UvMax is the
            // exclusive far edge: x = 64 and width 32 on a page 256 wide give 0.25 and 0.375.
            Assert.Equal(r.X / (float)page.Width, r.UvMin.X, 6);
            Assert.Equal(r.Y / (float)page.Height, r.UvMin.Y, 6);
            Assert.Equal((r.X + r.Width) / (float)page.Width, r.UvMax.X, 6);
            Assert.Equal((r.Y + r.Height) / (float)page.Height, r.UvMax.Y, 6);
        }
    }

    [Fact]
    public void Small_sets_share_one_compact_page()
    {
        var images = RandomImages(100, 64, seed: 3);
        var atlas = AtlasPacker.Pack(images);

        var page = Assert.Single(atlas.Pages);
        // Padding counts as used, so the bound of 60 % limits only the space left empty between
        // cells.
        long used = images.Values.Sum(i => (long)(i.Width + 2 * P) * (i.Height + 2 * P));
        Assert.True(used >= 0.6 * page.Width * page.Height, $"{used} of {page.Width} x {page.Height} used");
    }

    [Fact]
    public void An_image_larger_than_a_page_gets_a_page_of_its_own()
    {
        var images = new Dictionary<string, RgbaImage> { ["huge"] = Marked(1, 300, 20), ["small"] = Marked(2, 10, 10) };
        var atlas = AtlasPacker.Pack(images, maxPageSize: 128);

        Assert.Equal(2, atlas.Pages.Count);
        var huge = atlas.Regions["huge"];
        Assert.NotEqual(atlas.Regions["small"].Page, huge.Page);
        // This page goes beyond the maximum of 128 and fits the padded image exactly in both
        // directions.
        Assert.Equal((300 + 2 * P, 20 + 2 * P), (atlas.Pages[huge.Page].Width, atlas.Pages[huge.Page].Height));
    }

    [Fact]
    public void Same_input_packs_the_same_way_and_nothing_packs_to_no_pages()
    {
        var first = AtlasPacker.Pack(RandomImages(80, 100, seed: 11));
        // The same images are entered in reverse, so the layout must not depend on the order in
        // which the dictionary yields them.
        var second = AtlasPacker.Pack(RandomImages(80, 100, seed: 11).Reverse().ToDictionary());
        Assert.Equal(first.Regions.OrderBy(p => p.Key), second.Regions.OrderBy(p => p.Key));

        Assert.Empty(AtlasPacker.Pack(new Dictionary<string, RgbaImage>()).Pages);
    }
}
