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
/// key and shows as a placeholder, so a bad file never stops the game.
/// </summary>
/// <remarks>
/// All file work, hashing and rasterising run on the thread pool; the result is pixels in memory,
/// and turning them into a texture is left to the caller's main thread.
/// </remarks>
public sealed class RasterCache
{
    /// <summary>The side, in art pixels, of the placeholder for art whose own size cannot be known: one world unit.</summary>
    public const int PlaceholderArtSide = (int)SpriteSizes.ArtPixelsPerUnit;

    readonly string artRoot;
    readonly string cacheFolder;
    readonly ILogger<RasterCache> logger;
    readonly ConcurrentDictionary<string, byte> reportedKeys = new(StringComparer.Ordinal);
    int cacheWriteFailureReported;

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
                var png = PngDecoder.Decode(await File.ReadAllBytesAsync(pngPath, cancellationToken).ConfigureAwait(false));
                return new RasterArt(png, new Vector2(png.Width, png.Height));
            }
            if (!File.Exists(svgPath))
                return Placeholder(key, $"no {Path.GetFileName(svgPath)} or {Path.GetFileName(pngPath)} found", placeholder);

            var svg = await File.ReadAllBytesAsync(svgPath, cancellationToken).ConfigureAwait(false);
            var size = SvgDocumentSize.Read(svg);
            var (width, height) = boxFor(size);
            var cachePath = CachePath(svg, width, height);
            if (await RasterCacheFile.TryReadAsync(cachePath, cancellationToken).ConfigureAwait(false) is { } cached)
                return new RasterArt(cached, size);

            var image = SvgRasterizer.Rasterize(svg, width, height);
            await StoreAsync(cachePath, image, cancellationToken).ConfigureAwait(false);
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

    string CachePath(byte[] svg, int maxWidth, int maxHeight)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(svg).AsSpan(0, 16));
        return Path.Combine(cacheFolder, $"{hash}-{maxWidth}x{maxHeight}-{RasterCacheFile.FormatVersion}.raster");
    }

    // A cache that cannot be written only costs time on the next run, so it is reported once and passed over.
    async Task StoreAsync(string cachePath, RgbaImage image, CancellationToken cancellationToken)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            await RasterCacheFile.WriteAsync(cachePath, image, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref cacheWriteFailureReported, 1) == 0)
                logger.LogWarning("Art cache {Folder} cannot be written, art will be rasterised again next run: {Reason}", cacheFolder, e.Message);
        }
    }

    RasterArt Placeholder(string key, string reason, (int Width, int Height) size)
    {
        if (reportedKeys.TryAdd(key, 0))
            logger.LogError("Art \"{Key}\" cannot be shown, a placeholder stands in: {Reason}", key, reason);
        return new RasterArt(PlaceholderImage.Create(size.Width, size.Height), null);
    }
}
