/*
 * Turns keyed images into atlas pages plus a region per key, in two passes. Pack first sorts the
 * images and lets PageLayout.TryPlace record positions only, opening another page when the current
 * one refuses. Once everything is placed, Render creates each page at the size really used, copies
 * the pixels and adds the regions. Rendering has to wait because texture coordinates divide by
 * that final size.
 */
namespace Engine.Rendering;

/// <summary>
/// Packs images into as few pages as fit, on shelves of similar height. Each image gets a border
/// of <see cref="Padding"/> pixels filled with copies of its own edge pixels, so filtering at a
/// region's edge samples the image itself and never a neighbour.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultMaxPageSize = 4096;
    public const int Padding = 2;

    public static TextureAtlas Pack(IReadOnlyDictionary<string, RgbaImage> images, int maxPageSize = DefaultMaxPageSize)
    {
        ArgumentNullException.ThrowIfNull(images);
        // The smallest page holds one pixel with its border on both sides: 2 * 2 + 1 = 5.
        ArgumentOutOfRangeException.ThrowIfLessThan(maxPageSize, 2 * Padding + 1);

        // Tallest first keeps shelves full; the key breaks ties so the same input packs the same way.
        var order = images.OrderByDescending(p => p.Value.Height)
            .ThenByDescending(p => p.Value.Width)
            .ThenBy(p => p.Key, StringComparer.Ordinal)
            .ToList();

        // Oversized images are kept out here, so they neither widen the shared pages nor fail on a
        // fresh one.
        var fitting = order.Where(p => Fits(p.Value, maxPageSize)).ToList();
        var pageWidth = PageWidth(fitting.Select(p => p.Value), maxPageSize);
        var layouts = new List<PageLayout>();
        PageLayout? page = null;
        foreach (var (key, image) in fitting)
        {
            // Only the newest page is tried; gaps on earlier ones stay empty. On a new page the
            // second TryPlace succeeds, since a fitting cell is no wider than pageWidth and no
            // taller than maxPageSize.
            if (page is null || !page.TryPlace(key, image))
            {
                page = new PageLayout(pageWidth, maxPageSize);
                layouts.Add(page);
                page.TryPlace(key, image);
            }
        }

        // Art larger than a page still shows: it gets a page of its own.
        foreach (var (key, image) in order.Where(p => !Fits(p.Value, maxPageSize)))
        {
            var own = new PageLayout(image.Width + 2 * Padding, image.Height + 2 * Padding);
            own.TryPlace(key, image);
            layouts.Add(own);
        }

        var pages = new List<RgbaImage>(layouts.Count);
        var regions = new Dictionary<string, AtlasRegion>(images.Count, StringComparer.Ordinal);
        // The count is read before the page is added, so it equals the index the page gets.
        foreach (var layout in layouts)
            pages.Add(layout.Render(pages.Count, regions));
        return new TextureAtlas(pages, regions);
    }

    static bool Fits(RgbaImage image, int maxPageSize) =>
        image.Width + 2 * Padding <= maxPageSize && image.Height + 2 * Padding <= maxPageSize;

    // About square pages: the width of a square holding all cells, but never narrower than the widest.
    static int PageWidth(IEnumerable<RgbaImage> images, int maxPageSize)
    {
        long area = 0;
        var widest = 0;
        foreach (var image in images)
        {
            var w = image.Width + 2 * Padding;
            area += (long)w * (image.Height + 2 * Padding);
            widest = Math.Max(widest, w);
        }
        // The extra tenth allows for space lost on shelves. Four 60x60 images make 64x64 cells:
        // area 16384, times 1.1 is 18022.4, side 135. Two cells fit per shelf, giving a 128x128
        // page.
        var side = (int)Math.Ceiling(Math.Sqrt(area * 1.1));
        return Math.Clamp(side, widest, maxPageSize);
    }

    sealed class PageLayout(int width, int maxHeight)
    {
        readonly List<(string Key, RgbaImage Image, int X, int Y)> placed = [];
        /// <summary>
        /// shelfY is the top of the current shelf and cursorX the next free x on it; usedWidth is
        /// the widest shelf so far.
        /// </summary>
        int shelfY, shelfHeight, cursorX, usedWidth;

        public bool TryPlace(string key, RgbaImage image)
        {
            var w = image.Width + 2 * Padding;
            var h = image.Height + 2 * Padding;
            // Closing a shelf moves its height into shelfY, so their sum, the page height, stays
            // right even if the image is then refused.
            if (cursorX + w > width)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }
            if (cursorX + w > width || shelfY + h > maxHeight) return false;
            placed.Add((key, image, cursorX, shelfY));
            cursorX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            usedWidth = Math.Max(usedWidth, cursorX);
            return true;
        }

        public RgbaImage Render(int pageIndex, Dictionary<string, AtlasRegion> regions)
        {
            var page = new RgbaImage(usedWidth, shelfY + shelfHeight);
            foreach (var (key, image, x, y) in placed)
            {
                int ox = x + Padding, oy = y + Padding;
                Blit(page, image, ox, oy);
                regions.Add(key, new AtlasRegion(pageIndex, ox, oy, image.Width, image.Height,
                    new(ox / (float)page.Width, oy / (float)page.Height),
                    new((ox + image.Width) / (float)page.Width, (oy + image.Height) / (float)page.Height)));
            }
            return page;
        }

        /// <summary>
        /// Expects ox, oy to be the image's own corner, with Padding free pixels around it. At ox =
        /// 2 and width 3, columns 1 and 0 repeat the first pixel, 5 and 6 the last.
        /// </summary>
        static void Blit(RgbaImage page, RgbaImage image, int ox, int oy)
        {
            const int bpp = RgbaImage.BytesPerPixel;
            var cellX = (ox - Padding) * bpp;
            var cellBytes = (image.Width + 2 * Padding) * bpp;
            for (var row = 0; row < image.Height; row++)
            {
                var src = image.Row(row);
                var dst = page.Row(oy + row);
                src.CopyTo(dst[(ox * bpp)..]);
                for (var i = 1; i <= Padding; i++)
                {
                    src[..bpp].CopyTo(dst[((ox - i) * bpp)..]);
                    src[^bpp..].CopyTo(dst[((ox + image.Width - 1 + i) * bpp)..]);
                }
            }
            // These rows are taken after the sides are filled and span the whole cell, so copying
            // them up and down fills the border's corners too.
            var top = page.Row(oy).Slice(cellX, cellBytes);
            var bottom = page.Row(oy + image.Height - 1).Slice(cellX, cellBytes);
            for (var i = 1; i <= Padding; i++)
            {
                top.CopyTo(page.Row(oy - i)[cellX..]);
                bottom.CopyTo(page.Row(oy + image.Height - 1 + i)[cellX..]);
            }
        }
    }
}
