using Engine.Routines;
using Engine.Templates;

namespace Engine.Assets;

/// <summary>
/// Assets by key: templates, and the files the content folder's manifest lists (read as
/// <see cref="TextAsset"/> or handed out as <see cref="FileAsset"/>; remote ones downloaded first).
/// Loads are counted: each load is matched by a <see cref="Release"/>, and a key is unloaded when
/// its count reaches zero. Call from the main thread; loads finish there, and progress is
/// reported there. A failed load faults its task with an <see cref="AssetLoadException"/> and
/// holds no count.
/// </summary>
public sealed class AssetCatalog : IDisposable
{
    readonly Dictionary<string, LoadedAsset> loaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, ManifestEntry> files;
    readonly TemplateCatalog templates;
    readonly World world;
    readonly string contentRoot;
    readonly HttpClient http;
    readonly RemoteContent remote;

    public AssetCatalog(AssetCatalogSettings settings, TemplateCatalog templates, World world)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.templates = templates ?? throw new ArgumentNullException(nameof(templates));
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        contentRoot = Path.GetFullPath(settings.ContentRoot);
        files = AssetManifest.Load(contentRoot);
        http = new HttpClient { Timeout = settings.DownloadTimeout };
        remote = new RemoteContent(settings.RemoteBaseUrl, settings.DownloadCache, http);
    }

    /// <summary>Loads (or joins the load of) <paramref name="key"/> and counts one reference to it.</summary>
    public Task<object> LoadAsync(string key, IProgress<float>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!loaded.TryGetValue(key, out var asset))
        {
            asset = new LoadedAsset(key);
            loaded.Add(key, asset);
            asset.Listen(progress);
            asset.Task = LoadCoreAsync(asset);
        }
        else if (!asset.Task.IsCompleted)
        {
            asset.Listen(progress);
        }
        else
        {
            progress?.Report(1f);
        }
        asset.References++;
        return asset.Task;
    }

    /// <summary>As <see cref="LoadAsync(string, IProgress{float}?)"/>, for an asset of type <typeparamref name="T"/>.</summary>
    public async Task<T> LoadAsync<T>(string key, IProgress<float>? progress = null) where T : class
    {
        var asset = await LoadAsync(key, progress).ResumeOn(world.SynchronizationContext);
        if (asset is T typed) return typed;
        Release(key);
        throw new AssetLoadException(key, $"it is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>Gives back one reference; false when the key holds none.</summary>
    public bool Release(string key)
    {
        if (!loaded.TryGetValue(key, out var asset)) return false;
        if (--asset.References == 0) loaded.Remove(key);
        return true;
    }

    public int GetReferenceCount(string key) => loaded.TryGetValue(key, out var asset) ? asset.References : 0;

    /// <summary>Bytes a load of <paramref name="key"/> would download: 0 unless it is remote and not yet downloaded.</summary>
    public async Task<long> GetDownloadSizeAsync(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            var file = Find(key);
            var size = file is null || !file.Remote || remote.IsCached(file) ? 0 : await remote.GetSizeAsync(file).ConfigureAwait(false);
            await world.SynchronizationContext.SwitchTo();
            return size;
        }
        catch
        {
            await world.SynchronizationContext.SwitchTo();
            throw;
        }
    }

    public void Dispose() => http.Dispose();

    async Task<object> LoadCoreAsync(LoadedAsset asset)
    {
        try
        {
            var value = await ProduceAsync(asset).ConfigureAwait(false);
            await world.SynchronizationContext.SwitchTo();
            asset.Report(1f, world);
            return value;
        }
        catch (Exception e)
        {
            await world.SynchronizationContext.SwitchTo();
            if (loaded.GetValueOrDefault(asset.Key) == asset) loaded.Remove(asset.Key);
            if (e is AssetLoadException) throw;
            throw new AssetLoadException(asset.Key, e.Message.TrimEnd('.'), e);
        }
    }

    async Task<object> ProduceAsync(LoadedAsset asset)
    {
        var file = Find(asset.Key);
        if (file is null) return templates.Get(asset.Key);
        var context = world.SynchronizationContext;
        var path = file.Remote
            ? await remote.FetchAsync(file, fraction => context.Post(_ => asset.Report(fraction, world), null)).ConfigureAwait(false)
            : ContentPath.Under(contentRoot, file.Path);
        if (!File.Exists(path)) throw new AssetLoadException(asset.Key, $"its file '{file.Path}' is missing");
        return file.Text ? new TextAsset(asset.Key, await File.ReadAllTextAsync(path).ConfigureAwait(false)) : new FileAsset(asset.Key, path);
    }

    /// <summary>The manifest file of <paramref name="key"/>, or null for a template; throws for anything else.</summary>
    ManifestEntry? Find(string key)
    {
        var isTemplate = templates.Contains(key);
        if (!files.TryGetValue(key, out var file))
            return isTemplate ? null : throw new AssetLoadException(key, "no such key in the catalogue") { IsUnknownKey = true };
        if (isTemplate) throw new AssetLoadException(key, "it names both a template and a file");
        if (file.Problem is not null) throw new AssetLoadException(key, file.Problem);
        return file;
    }
}
