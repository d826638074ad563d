using System.Collections.Concurrent;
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
        return Task.Run(() => LoadOnPoolAsync(key, maxWidth, maxHeight, cancellationToken), cancellationToken);
    }

    async Task<RgbaImage> LoadOnPoolAsync(string key, int maxWidth, int maxHeight, CancellationToken cancellationToken)
    {
        if (!TryResolve(key, out var svgPath))
            return Placeholder(key, "the key is not a path inside the art folder", maxWidth, maxHeight);
        var pngPath = Path.ChangeExtension(svgPath, ".png");
        try
        {
            if (File.Exists(pngPath))
                return PngDecoder.Decode(await File.ReadAllBytesAsync(pngPath, cancellationToken).ConfigureAwait(false));
            if (!File.Exists(svgPath))
                return Placeholder(key, $"no {Path.GetFileName(svgPath)} or {Path.GetFileName(pngPath)} found", maxWidth, maxHeight);

            var svg = await File.ReadAllBytesAsync(svgPath, cancellationToken).ConfigureAwait(false);
            var cachePath = CachePath(svg, maxWidth, maxHeight);
            if (await RasterCacheFile.TryReadAsync(cachePath, cancellationToken).ConfigureAwait(false) is { } cached)
                return cached;

            var image = SvgRasterizer.Rasterize(svg, maxWidth, maxHeight);
            await StoreAsync(cachePath, image, cancellationToken).ConfigureAwait(false);
            return image;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Placeholder(key, e.Message, maxWidth, maxHeight);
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

    RgbaImage Placeholder(string key, string reason, int width, int height)
    {
        if (reportedKeys.TryAdd(key, 0))
            logger.LogError("Art \"{Key}\" cannot be shown, a placeholder stands in: {Reason}", key, reason);
        return PlaceholderImage.Create(width, height);
    }
}
