using System.Collections.Concurrent;
using System.Numerics;
using System.Security.Cryptography;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace Engine.Raylib.Assets;

/// <summary>
/// Art by key ("common/coin" is <c>common/coin.svg</c> under the art folder), rasterised at the
/// size asked for and kept in a cache folder between runs. A PNG of the same name beside the SVG
/// wins and is taken at its own size. Art that is missing or cannot be read is reported once per
/// key and shows as a placeholder, so a bad file never stops the game; so does art too large to
/// be worth the memory (a file above <see cref="MaxFileBytes"/>, a picture above <see cref="MaxRasterSide"/>).
/// </summary>
/// <remarks>
/// All file work, hashing and rasterising run on the thread pool; the result is pixels in memory,
/// and turning them into a texture is left to the caller's main thread. The cache folder keeps one
/// entry per key, the latest size asked for, so resizing the window never grows it.
/// </remarks>
public sealed class RasterCache
{
    /// <summary>The side, in art pixels, of the placeholder for art whose own size cannot be known: one world unit.</summary>
    public const int PlaceholderArtSide = (int)SpriteSizes.ArtPixelsPerUnit;

    /// <summary>The largest art file read: far above any of the game's art, far below what would stall a load for seconds.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The longest side, in pixels, art is rasterised at: twice a 4K screen's width.</summary>
    public const int MaxRasterSide = 8192;

    readonly string artRoot;
    readonly string cacheFolder;
    readonly ILogger<RasterCache> logger;
    readonly ConcurrentDictionary<string, byte> reportedKeys = new(StringComparer.Ordinal);
    int cacheWriteFailureReported;
    int formerVersionsSwept;

    public RasterCache(string artRoot, string cacheFolder, ILogger<RasterCache> logger)
    {
        this.artRoot = Path.GetFullPath(artRoot);
        this.cacheFolder = Path.GetFullPath(cacheFolder);
        this.logger = logger;
    }

    /// <summary>
    /// The art of <paramref name="key"/> as large as fits in <paramref name="maxWidth"/> x
    /// <paramref name="maxHeight"/> pixels (aspect kept); a placeholder of that size when it cannot be had.
    /// </summary>
    public Task<RgbaImage> LoadAsync(string key, int maxWidth, int maxHeight, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxHeight);
        return Task.Run(async () => (await LoadOnPoolAsync(key, _ => (maxWidth, maxHeight), (maxWidth, maxHeight), cancellationToken).ConfigureAwait(false)).Image,
            cancellationToken);
    }

    /// <summary>
    /// The art of <paramref name="key"/> at <paramref name="scale"/> times its own size (an SVG's
    /// width and height; a PNG keeps its own size at any scale), with that own size; when it cannot
    /// be had, a placeholder <see cref="PlaceholderArtSide"/> art pixels square, and no size.
    /// </summary>
    public Task<RasterArt> LoadArtAsync(string key, float scale, CancellationToken cancellationToken = default)
    {
        if (!(scale > 0 && float.IsFinite(scale)))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The scale is a positive, finite number.");
        var placeholder = Pixels(PlaceholderArtSide * scale);
        return Task.Run(() => LoadOnPoolAsync(key, size => (Pixels(size.X * scale), Pixels(size.Y * scale)), (placeholder, placeholder), cancellationToken),
            cancellationToken);
    }

    static int Pixels(float length) => Math.Max(1, (int)MathF.Round(length));

    async Task<RasterArt> LoadOnPoolAsync(string key, Func<Vector2, (int Width, int Height)> boxFor, (int Width, int Height) placeholder,
        CancellationToken cancellationToken)
    {
        if (!TryResolve(key, out var svgPath))
            return Placeholder(key, "the key is not a path inside the art folder", placeholder);
        var pngPath = Path.ChangeExtension(svgPath, ".png");
        try
        {
            if (File.Exists(pngPath))
            {
                if (TooLarge(pngPath) is { } pngTooLarge) return Placeholder(key, pngTooLarge, placeholder);
                var png = PngDecoder.Decode(await File.ReadAllBytesAsync(pngPath, cancellationToken).ConfigureAwait(false));
                return new RasterArt(png, new Vector2(png.Width, png.Height));
            }
            if (!File.Exists(svgPath))
                return Placeholder(key, $"no {Path.GetFileName(svgPath)} or {Path.GetFileName(pngPath)} found", placeholder);
            if (TooLarge(svgPath) is { } svgTooLarge) return Placeholder(key, svgTooLarge, placeholder);

            var svg = await File.ReadAllBytesAsync(svgPath, cancellationToken).ConfigureAwait(false);
            var size = SvgDocumentSize.Read(svg);
            var (width, height) = boxFor(size);
            if (Math.Max(width, height) > MaxRasterSide)
                return Placeholder(key, $"{svgPath} declares {size.X} x {size.Y} pixels, which would take {width} x {height}, " +
                    $"more than the {MaxRasterSide} on a side art may have", placeholder);
            var keyPrefix = KeyPrefix(key);
            var cachePath = CachePath(keyPrefix, svg, width, height);
            if (await RasterCacheFile.TryReadAsync(cachePath, cancellationToken).ConfigureAwait(false) is { } cached)
                return new RasterArt(cached, size);

            var image = SvgRasterizer.Rasterize(svg, width, height);
            await StoreAsync(keyPrefix, cachePath, image, cancellationToken).ConfigureAwait(false);
            return new RasterArt(image, size);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Placeholder(key, e.Message, placeholder);
        }
    }

    bool TryResolve(string key, out string svgPath)
    {
        svgPath = "";
        if (string.IsNullOrWhiteSpace(key) || key.Contains('\\') || key.Contains(':') || Path.IsPathRooted(key)
            || key.Split('/').Any(part => part is "" or "." or ".."))
            return false;
        svgPath = Path.GetFullPath(Path.Combine(artRoot, key + ".svg"));
        return svgPath.StartsWith(artRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    static string? TooLarge(string path)
    {
        var bytes = new FileInfo(path).Length;
        return bytes > MaxFileBytes ? $"{path} is {bytes:N0} bytes, more than the {MaxFileBytes:N0} an art file may have" : null;
    }

    // Named by the key first, so the entries of one key are found by name alone.
    string CachePath(string keyPrefix, byte[] svg, int maxWidth, int maxHeight)
    {
        var content = Convert.ToHexStringLower(SHA256.HashData(svg).AsSpan(0, 16));
        return Path.Combine(cacheFolder, $"{keyPrefix}{content}-{maxWidth}x{maxHeight}-{RasterCacheFile.FormatVersion}.raster");
    }

    static string KeyPrefix(string key) => Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(key)).AsSpan(0, 8)) + "-";

    // A cache that cannot be written only costs time on the next run, so it is reported once and passed over.
    async Task StoreAsync(string keyPrefix, string cachePath, RgbaImage image, CancellationToken cancellationToken)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            await RasterCacheFile.WriteAsync(cachePath, image, cancellationToken).ConfigureAwait(false);
            EvictOtherSizes(keyPrefix, cachePath);
            if (Interlocked.Exchange(ref formerVersionsSwept, 1) == 0) SweepFormerVersions();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref cacheWriteFailureReported, 1) == 0)
                logger.LogWarning("Art cache {Folder} cannot be written, art will be rasterised again next run: {Reason}", cacheFolder, e.Message);
        }
    }

    void EvictOtherSizes(string keyPrefix, string kept)
    {
        foreach (var entry in Directory.EnumerateFiles(cacheFolder, keyPrefix + "*.raster"))
            if (entry != kept) File.Delete(entry);
    }

    void SweepFormerVersions()
    {
        var current = $"-{RasterCacheFile.FormatVersion}.raster";
        foreach (var entry in Directory.EnumerateFiles(cacheFolder, "*.raster"))
            if (!entry.EndsWith(current, StringComparison.Ordinal)) File.Delete(entry);
    }

    RasterArt Placeholder(string key, string reason, (int Width, int Height) size)
    {
        if (reportedKeys.TryAdd(key, 0))
            logger.LogError("Art \"{Key}\" cannot be shown, a placeholder stands in: {Reason}", key, reason);
        return new RasterArt(PlaceholderImage.Create(size.Width, size.Height), null);
    }
}
