/*
 * Exercises RasterCache on art and cache folders built in a temporary directory: reuse of stored
 * rasters, replacement of outdated or damaged ones, and the placeholder for unusable art. A test
 * writes its art with WriteArt, loads it through one or more caches from NewRun, then judges by
 * the pixels, the files left in the cache folder and the lines in the shared log. xUnit creates a
 * new instance for each case, so no case sees another's files, and Dispose removes the directory.
 */
using Engine.Raylib.Assets;
using SkiaSharp;

namespace Engine.Raylib.Tests.Assets;

public sealed class RasterCacheTests : IDisposable
{
    /// <summary>
    /// Packed as RGBA with alpha in the lowest byte, to compare directly with GetPixel.
    /// </summary>
    const uint Red = 0xFF0000FF, Blue = 0x0000FFFF;

    readonly string root = Directory.CreateTempSubdirectory("raster-cache-").FullName;
    /// <summary>
    /// Shared by the caches a test creates, so a count of its lines covers all of that test's runs.
    /// </summary>
    readonly RecordingLogger<RasterCache> log = new();

    string ArtFolder => Path.Combine(root, "art");
    string CacheFolder => Path.Combine(root, "cache", "art");

    /// <summary>
    /// A new cache over the same folders plays the part of a program restart: what the next run
    /// reuses is meant to come from the files on disk.
    /// </summary>
    RasterCache NewRun() => new(ArtFolder, CacheFolder, log);

    void WriteArt(string relativePath, byte[] content)
    {
        var path = Path.Combine(ArtFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    /// <summary>
    /// The view box is twice as wide as it is high and no width or height is given, so a 64 by 64
    /// request comes back as 64 by 32.
    /// </summary>
    static byte[] Square(string fill) =>
        System.Text.Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 20 10\"><rect width=\"20\" height=\"10\" fill=\"{fill}\"/></svg>");

    static byte[] Png(int width, int height, SKColor colour)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // Spaces after the picture fill the file out: the art itself would draw, only its size is at fault.
    static byte[] FilledOut(byte[] art) => [.. art, .. Enumerable.Repeat((byte)' ', (int)(RasterCache.MaxFileBytes + 1 - art.Length))];

    /// <summary>
    /// The folder may not exist before anything is stored, and listing a missing folder would
    /// throw; that counts as no entries.
    /// </summary>
    string[] CacheFiles() => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder) : [];

    [Fact]
    public async Task Rasterises_once_then_serves_the_next_run_from_the_cache()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));

        var first = await NewRun().LoadAsync("common/coin", 64, 64);
        Assert.Equal((64, 32), (first.Width, first.Height));
        Assert.Equal(Red, first.GetPixel(10, 10));
        var entry = Assert.Single(CacheFiles());
        // An old write time is planted on the entry because a rewrite would move it to the
        // present; finding it unchanged later proves the entry was only read.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(entry, stamp);

        var second = await NewRun().LoadAsync("common/coin", 64, 64);
        Assert.Equal(first.Pixels, second.Pixels);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Equal(entry, Assert.Single(CacheFiles()));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(entry)); // read, not written again
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task Another_size_or_changed_art_replaces_the_keys_entry_and_other_keys_keep_theirs()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        WriteArt("common/gem.svg", Square("#00FF00"));
        var cache = NewRun();
        await cache.LoadAsync("common/gem", 64, 64);
        await cache.LoadAsync("common/coin", 64, 64);

        // The coin is loaded three times in all: at 64, at 128, then at 64 with new art. Each load
        // must displace the coin's previous entry and leave the gem's alone, which makes two files
        // at the end.
        var larger = await cache.LoadAsync("common/coin", 128, 128);
        Assert.Equal((128, 64), (larger.Width, larger.Height));
        WriteArt("common/coin.svg", Square("#0000FF"));
        var changed = await cache.LoadAsync("common/coin", 64, 64);
        Assert.Equal(Blue, changed.GetPixel(10, 10));

        var entries = CacheFiles();
        Assert.Equal(2, entries.Length);
        // The name carries the requested box, not the 64 by 32 size of the resulting picture.
        Assert.All(entries, e => Assert.Contains("-64x64-", Path.GetFileName(e), StringComparison.Ordinal));
        var stamps = entries.ToDictionary(e => e, File.GetLastWriteTimeUtc);
        await NewRun().LoadAsync("common/gem", 64, 64);
        Assert.Equal(Blue, (await NewRun().LoadAsync("common/coin", 64, 64)).GetPixel(10, 10));
        Assert.Equal(stamps, CacheFiles().ToDictionary(e => e, File.GetLastWriteTimeUtc)); // both read, neither written again
    }

    [Fact]
    public async Task Entries_of_a_former_cache_version_are_swept_once_art_is_stored()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        Directory.CreateDirectory(CacheFolder);
        // This name differs from a current entry in its version ending, and its hash belongs to no
        // art here, so only a sweep of the folder can remove it.
        var former = Path.Combine(CacheFolder, "0123456789abcdef0123456789abcdef-64x32-r1.raster");
        var other = Path.Combine(CacheFolder, "notes.txt");
        File.WriteAllText(former, "pixels of another time");
        File.WriteAllText(other, "not the cache's");

        await NewRun().LoadAsync("common/coin", 64, 64);

        Assert.False(File.Exists(former));
        Assert.True(File.Exists(other));
        // The two files are notes.txt and the coin's new entry.
        Assert.Equal(2, CacheFiles().Length);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each case gives the kind of excess, the file the report must name and the size it must
    /// state. The file cases are one byte over the limit; the picture case is a tiny file that
    /// declares a huge width.
    /// </summary>
    public static TheoryData<string, string, string> TooLargeArt => new()
    {
        { "svg file", "common/huge.svg", $"{RasterCache.MaxFileBytes + 1:N0} bytes" },
        { "png file", "common/huge.png", $"{RasterCache.MaxFileBytes + 1:N0} bytes" },
        { "svg picture", "common/huge.svg", "20000 x 10" },
    };

    [Theory]
    [MemberData(nameof(TooLargeArt))]
    public async Task Art_too_large_to_be_worth_its_memory_shows_the_placeholder_and_is_reported_once_with_its_file_and_size(
        string why, string file, string reported)
    {
        // In the png case the SVG beside it is sound, so the placeholder shows that an oversized
        // PNG does not fall back to the SVG.
        WriteArt("common/huge.svg", why switch
        {
            "svg file" => FilledOut(Square("#FF0000")),
            "svg picture" => "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20000\" height=\"10\"/>"u8.ToArray(),
            _ => Square("#FF0000"),
        });
        if (why == "png file") WriteArt("common/huge.png", FilledOut(Png(8, 8, SKColors.Blue)));
        var cache = NewRun();

        var first = await cache.LoadArtAsync("common/huge", 0.5f);
        var second = await cache.LoadArtAsync("common/huge", 0.5f);

        Assert.Null(first.ArtSize);
        Assert.Equal((54, 54), (first.Image.Width, first.Image.Height));
        Assert.Equal(PlaceholderImage.Frame, first.Image.GetPixel(0, 0));
        Assert.Equal(first.Image.Pixels, second.Image.Pixels);
        // Two loads but one line: the second load of the same key must not report again.
        var line = Assert.Single(log.Lines);
        Assert.Contains("\"common/huge\"", line.Message);
        Assert.Contains(Path.Combine(ArtFolder, file), line.Message);
        Assert.Contains(reported, line.Message);
        // A placeholder must not be stored, or it could outlive the fault in the art.
        Assert.Empty(CacheFiles());
    }

    [Theory]
    [InlineData(0)]   // empty
    [InlineData(5)]   // cut inside the header
    [InlineData(40)]  // cut inside the pixels
    public async Task A_damaged_cache_entry_is_rasterised_again(int keptBytes)
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        var good = await NewRun().LoadAsync("common/coin", 64, 64);
        var entry = Assert.Single(CacheFiles());
        // Keeps only the first bytes of a valid entry, under the same name, so the next run finds
        // the file but cannot use it whole.
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..keptBytes]);

        var again = await NewRun().LoadAsync("common/coin", 64, 64);
        Assert.Equal(good.Pixels, again.Pixels);
        Assert.Equal(new FileInfo(entry).Length, (await File.ReadAllBytesAsync(entry)).Length);
        // The file has grown past the cut, so the damaged entry was replaced in place.
        Assert.True(new FileInfo(entry).Length > keptBytes);
    }

    [Fact]
    public async Task A_png_beside_the_svg_wins_at_its_own_size()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        WriteArt("common/coin.png", Png(3, 2, SKColors.Blue));

        // The request for 64 by 64 does not scale the PNG: it stays 3 by 2, and pixel (2, 1) is
        // its last one. Nothing is rasterised, so no cache entry appears.
        var image = await NewRun().LoadAsync("common/coin", 64, 64);
        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal(Blue, image.GetPixel(2, 1));
        Assert.Empty(CacheFiles());
    }

    /// <summary>
    /// A null third value means that no SVG is written. The last four keys are themselves
    /// unacceptable: they leave the art folder, are rooted, use a backslash or are empty.
    /// </summary>
    public static TheoryData<string, string, byte[]?> BrokenArt => new()
    {
        { "missing", "common/none", null },
        { "not xml", "common/bad", "this is not an svg"u8.ToArray() },
        { "cut xml", "common/bad", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect wi"u8.ToArray() },
        { "not svg", "common/bad", "<html><body/></html>"u8.ToArray() },
        { "cut png", "common/bad", null },
        { "outside", "../secret", null },
        { "rooted", "/etc/passwd", null },
        { "backslash", "common\\bad", null },
        { "empty", "", null },
    };

    [Theory]
    [MemberData(nameof(BrokenArt))]
    public async Task Broken_art_shows_the_placeholder_and_is_reported_once(string why, string key, byte[]? svg)
    {
        if (svg is not null) WriteArt("common/bad.svg", svg);
        if (why == "cut png") WriteArt("common/bad.png", Png(8, 8, SKColors.Blue)[..30]);
        // This is the file that "../secret" would reach from the art folder. It exists, so that
        // case does not fail merely because the file is missing.
        File.WriteAllText(Path.Combine(root, "secret.svg"), "<svg/>");
        var cache = NewRun();

        var first = await cache.LoadAsync(key, 40, 20);
        var second = await cache.LoadAsync(key, 40, 20);

        Assert.Equal((40, 20), (first.Width, first.Height));
        Assert.Equal(PlaceholderImage.Frame, first.GetPixel(0, 0));
        // Two points in the same row with different colours show the pattern inside the frame, not
        // a plain fill.
        var inside = new[] { first.GetPixel(5, 5), first.GetPixel(7, 5) };
        Assert.Equal([PlaceholderImage.Magenta, PlaceholderImage.Black], inside);
        Assert.Equal(first.Pixels, second.Pixels);
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\"", line.Message);
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_still_gives_the_art_and_warns_once()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFolder)!);
        // A file occupies the cache folder's path, so the folder can be neither created nor
        // written to.
        File.WriteAllText(CacheFolder, "a file where the folder should be");
        var cache = NewRun();

        var first = await cache.LoadAsync("common/coin", 64, 64);
        // A different size cannot be answered with the first picture, so the cache has to
        // rasterise again, yet the warning must not be repeated.
        var second = await cache.LoadAsync("common/coin", 32, 32);

        Assert.Equal(Red, first.GetPixel(1, 1));
        Assert.Equal(Red, second.GetPixel(1, 1));
        Assert.Single(log.Lines);
    }

    [Fact]
    public async Task Many_loads_of_the_same_art_at_once_agree()
    {
        WriteArt("common/coin.svg", Square("#FF0000"));
        var cache = NewRun();

        // Sixteen loads start without waiting for each other, so they compete for the same entry.
        // They must agree on the pixels, leave one file and log nothing, not even a failed write.
        var images = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => cache.LoadAsync("common/coin", 50, 50)));

        Assert.All(images, image => Assert.Equal(images[0].Pixels, image.Pixels));
        Assert.Single(CacheFiles());
        Assert.Empty(log.Lines);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
