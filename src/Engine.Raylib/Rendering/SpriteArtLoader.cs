using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Raylib.Assets;
using Engine.Rendering;
using Microsoft.Extensions.Logging;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sprite art on the GPU by key. Art is rasterised through the raster cache at the scale the
/// window needs, packed into atlas pages per batch (a preloaded set such as a scene's art, or the
/// keys first drawn in the same frame) and uploaded on the main thread. Art not yet loaded is
/// not drawn; art that cannot be had draws as the placeholder. The size each art declares becomes
/// its sprites' size, through the world's <see cref="SpriteSizes"/>.
/// </summary>
/// <remarks>
/// When the window settles at another size, everything loaded is rasterised again at the new
/// scale in the background and swapped in when ready; until then the old pixels are stretched.
/// Loads still running at the old scale are dropped, and once the old pages are freed their
/// memory is handed back, so a trip through a large window leaves nothing of it behind. The scale
/// never goes above <see cref="MaxScale"/>. A batch never waits on its slowest art for more than
/// <see cref="SlowArtWait"/>: what is ready is packed and shown, the rest follows as it comes.
/// </remarks>
public sealed class SpriteArtLoader : IArtLoading, IDisposable
{
    /// <summary>Frames a new scale must hold before art is rasterised at it, so dragging a window's edge costs one pass.</summary>
    public const int RescaleDelayFrames = 15;

    /// <summary>
    /// The scale a 3840 x 2160 window needs at the default camera size, the largest common display:
    /// art for anything larger is stretched from it, which keeps its memory bounded at any window size.
    /// </summary>
    public const float MaxScale = 2160f / (2f * Camera.DefaultOrthographicSize * SpriteSizes.ArtPixelsPerUnit);

    /// <summary>How long a batch waits for its slowest art before it shows the rest.</summary>
    public static readonly TimeSpan SlowArtWait = TimeSpan.FromSeconds(1);

    readonly RasterCache rasters;
    readonly SpriteSizes sizes;
    readonly ILogger logger;
    readonly Dictionary<string, SpriteArt> art = new(StringComparer.Ordinal);
    readonly List<SpriteArt> firstDrawn = [];
    readonly ConcurrentQueue<PackedArt> packed = new();
    readonly List<ArtLoad> waiting = [];
    readonly List<AtlasTextures> uploaded = [];
    // Cancelled when the scale moves on or the window closes.
    CancellationTokenSource atScale = new();
    float wantedScale;
    int framesAtWantedScale;
    int batchesInFlight;
    bool disposed;

    internal SpriteArtLoader(RasterCache rasters, SpriteSizes sizes, float scale, ILogger logger)
    {
        this.rasters = rasters;
        this.sizes = sizes;
        this.logger = logger;
        Scale = wantedScale = CheckedScale(scale);
    }

    /// <summary>Window pixels per art pixel of the art loaded from now on.</summary>
    public float Scale { get; private set; }

    /// <summary>Atlas pages on the GPU now.</summary>
    internal int PageCount => uploaded.Sum(pages => pages.PageCount);

    /// <summary>Nothing is loading, nothing waits to load, and the art is at the scale asked for.</summary>
    public bool IsSettled => Volatile.Read(ref batchesInFlight) == 0 && firstDrawn.Count == 0 && wantedScale == Scale;

    /// <summary>Starts loading these keys' art as one batch (keys already loaded or loading are not loaded again).</summary>
    public ArtLoad Preload(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ObjectDisposedException.ThrowIf(disposed, this);
        var wanted = new List<SpriteArt>();
        var fresh = new List<SpriteArt>();
        foreach (var key in keys.Distinct(StringComparer.Ordinal))
        {
            if (!art.TryGetValue(key, out var a))
            {
                a = new SpriteArt(key);
                art.Add(key, a);
                fresh.Add(a);
            }
            wanted.Add(a);
        }
        if (fresh.Count > 0) StartBatch(fresh);
        var load = new ArtLoad([.. wanted]);
        if (!load.IsDone) waiting.Add(load);
        return load;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        atScale.Cancel();
        foreach (var pages in uploaded) pages.Unload();
        uploaded.Clear();
    }

    /// <summary>The key's art when it can be drawn; a key seen for the first time starts loading with the next update.</summary>
    internal bool TryGet(string key, [NotNullWhen(true)] out SpriteArt? loaded)
    {
        if (!art.TryGetValue(key, out loaded))
        {
            var fresh = new SpriteArt(key);
            art.Add(key, fresh);
            firstDrawn.Add(fresh);
            return false;
        }
        return loaded.IsLoaded && loaded.TextureId != 0;
    }

    /// <summary>Asks for art at another scale, taken up once it has held for <see cref="RescaleDelayFrames"/> updates.</summary>
    internal void RequestScale(float scale)
    {
        scale = CheckedScale(scale);
        if (scale == wantedScale) return;
        wantedScale = scale;
        framesAtWantedScale = 0;
    }

    /// <summary>
    /// Once per frame on the main thread, before renderers submit (so a sprite's first frame with
    /// its art already has the art's size): uploads art that has arrived, starts loading keys first
    /// drawn, follows the scale.
    /// </summary>
    internal void Update()
    {
        if (disposed) return;
        if (firstDrawn.Count > 0)
        {
            StartBatch([.. firstDrawn]);
            firstDrawn.Clear();
        }
        var arrived = false;
        while (packed.TryDequeue(out var batch))
        {
            Apply(batch);
            arrived = true;
        }
        if (arrived)
        {
            waiting.RemoveAll(load => load.TryComplete());
            // Pages are freed only once art has moved to another scale, leaving its old pixel buffers behind.
            if (UnloadUnused()) FreedMemory.HandBack();
        }
        FollowScale();
    }

    void FollowScale()
    {
        if (wantedScale == Scale || ++framesAtWantedScale < RescaleDelayFrames) return;
        Scale = wantedScale;
        // Pixels at the old scale would only be dropped on arrival; the batch below loads all art, theirs too.
        atScale.Cancel();
        atScale = new CancellationTokenSource();
        if (art.Count > 0) StartBatch([.. art.Values]);
    }

    void StartBatch(List<SpriteArt> batch)
    {
        Interlocked.Increment(ref batchesInFlight);
        _ = PackAsync(batch, Scale, atScale.Token);
    }

    async Task PackAsync(List<SpriteArt> batch, float scale, CancellationToken cancellationToken)
    {
        try
        {
            var pending = new List<(SpriteArt Art, Task<RasterArt> Load)>(batch.Count);
            foreach (var a in batch) pending.Add((a, LoadOneAsync(a, scale, cancellationToken)));
            // Art still loading after SlowArtWait follows in an atlas of its own, so it holds nothing else back.
            while (pending.Count > 0)
            {
                var all = Task.WhenAll(pending.Select(p => p.Load));
                if (await Task.WhenAny(all, Task.Delay(SlowArtWait, cancellationToken)).ConfigureAwait(false) != all)
                    await Task.WhenAny(pending.Select(p => p.Load)).WaitAsync(cancellationToken).ConfigureAwait(false);
                cancellationToken.ThrowIfCancellationRequested();
                var ready = pending.FindAll(p => p.Load.IsCompleted);
                pending.RemoveAll(p => p.Load.IsCompleted);
                packed.Enqueue(Pack(ready, scale, last: pending.Count == 0));
            }
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The scale has moved on, or the window is closing.
            Interlocked.Decrement(ref batchesInFlight);
        }
        catch (Exception e)
        {
            logger.LogError(e, "Art of {Count} sprites, \"{Key}\" first, could not be packed and is not drawn", batch.Count, batch[0].Key);
            Interlocked.Decrement(ref batchesInFlight);
        }
    }

    static PackedArt Pack(List<(SpriteArt Art, Task<RasterArt> Load)> ready, float scale, bool last)
    {
        var art = new List<SpriteArt>(ready.Count);
        var sizes = new Vector2?[ready.Count];
        var images = new Dictionary<string, RgbaImage>(ready.Count, StringComparer.Ordinal);
        for (var i = 0; i < ready.Count; i++)
        {
            var (a, load) = ready[i];
            var raster = load.Result;
            art.Add(a);
            sizes[i] = raster.ArtSize;
            images.Add(a.Key, raster.Image);
        }
        return new PackedArt(art, sizes, AtlasPacker.Pack(images), scale, last);
    }

    async Task<RasterArt> LoadOneAsync(SpriteArt a, float scale, CancellationToken cancellationToken)
    {
        RasterArt raster;
        try
        {
            raster = await rasters.LoadArtAsync(a.Key, scale, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The cache turns bad files into placeholders itself; this is for what it did not expect.
            logger.LogError(e, "Art \"{Key}\" failed to load, a placeholder stands in", a.Key);
            var side = Math.Max(1, (int)MathF.Round(RasterCache.PlaceholderArtSide * scale));
            raster = new RasterArt(PlaceholderImage.Create(side, side), null);
        }
        a.Rasterised = true;
        return raster;
    }

    void Apply(PackedArt batch)
    {
        if (batch.Last) Interlocked.Decrement(ref batchesInFlight);
        // Pixels from before the latest rescale only stand in for art that shows nothing yet.
        if (batch.Scale != Scale && batch.Art.TrueForAll(a => a.IsLoaded)) return;
        var pages = AtlasTextures.Upload(batch.Atlas);
        uploaded.Add(pages);
        for (var page = 0; page < pages.PageCount; page++)
            if (pages.TextureId(page) == 0)
                logger.LogError("The GPU refused an atlas page of {Width} x {Height} pixels; its art is not drawn",
                    batch.Atlas.Pages[page].Width, batch.Atlas.Pages[page].Height);
        for (var i = 0; i < batch.Art.Count; i++)
        {
            var a = batch.Art[i];
            if (a.IsLoaded && batch.Scale != Scale) continue;
            var region = batch.Atlas.Regions[a.Key];
            a.Use(pages, region.Page, region.UvMin, region.UvMax);
            if (batch.ArtSizes[i] is { } size) sizes.SetArtSize(a.Key, size);
        }
    }

    bool UnloadUnused()
    {
        var freed = false;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].InUse) continue;
            uploaded[i].Unload();
            uploaded.RemoveAt(i);
            freed = true;
        }
        return freed;
    }

    static float CheckedScale(float scale) => scale > 0 && float.IsFinite(scale)
        ? Math.Min(scale, MaxScale)
        : throw new ArgumentOutOfRangeException(nameof(scale), scale, "The raster scale is a positive, finite number.");

    /// <summary>Art of one batch packed on the pool, ready to upload; <paramref name="Last"/> when the batch has no more to come.</summary>
    sealed record PackedArt(List<SpriteArt> Art, Vector2?[] ArtSizes, TextureAtlas Atlas, float Scale, bool Last);
}
