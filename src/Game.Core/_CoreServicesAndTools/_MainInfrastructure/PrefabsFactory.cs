using System.Runtime.ExceptionServices;
using Engine;
using Engine.Assets;
using Engine.Injection;
using Engine.Rendering;
using Engine.Routines;
using Engine.Templates;
using Microsoft.Extensions.Logging;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// Loads a template object by key (optionally behind the loading screen), instantiates it into the
/// active scene with injection from the container, and hands the caller the component it asked
/// for. Each instance keeps its asset loaded until <see cref="ReleaseAsset"/> destroys the
/// instance and gives the asset back. Every load ends in exactly one call of the caller's callback:
/// the component, or the exception saying why there is none. Main thread only.
/// </summary>
public sealed class PrefabsFactory
{
    readonly InjectionScope _diContainer;
    readonly AssetCatalog assets;
    readonly World world;
    readonly ILogger logger;
    readonly Dictionary<string, AddressableAssetsProvider> loadedAssets = new(StringComparer.Ordinal);
    LoadingScreenController? _loadingScreenController;

    /// <summary>The longest the loading screen waits for a new instance's art.</summary>
    public const float ArtWaitSeconds = 3f;

    public PrefabsFactory(InjectionScope diContainer, AssetCatalog assets, World world, ILogger<PrefabsFactory> logger)
    {
        _diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.assets = assets ?? throw new ArgumentNullException(nameof(assets));
        this.world = world ?? throw new ArgumentNullException(nameof(world));
        this.logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    public void Construct(LoadingScreenController loadingScreenController) =>
        _loadingScreenController = loadingScreenController ?? throw new ArgumentNullException(nameof(loadingScreenController));

    /// <summary>How many instances are loaded and not yet released.</summary>
    public int LoadedCount => loadedAssets.Count;

    /// <summary>Loads without the loading screen; <paramref name="onAssetLoaded"/> gets the component or the failure.</summary>
    public void LoadPrefab<T>(string key, Action<T?, Exception?> onAssetLoaded) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        var provider = new AddressableAssetsProvider(key, assets);
        provider.OnLoaded += (handle, failure) => Finish(handle, failure, key, onAssetLoaded, provider);
        _ = provider.Load(null, null);
    }

    /// <summary>
    /// Shows the loading screen, lets its bar follow the load and catch up with it, hides the screen
    /// when the load ends (also when it fails), then calls <paramref name="onAssetLoaded"/>. Where a
    /// window still rasterises the new instance's art, the screen stays until the art is in (at most
    /// <see cref="ArtWaitSeconds"/>), so nothing pops in after it goes.
    /// The instance joins the active scene; <paramref name="parent"/> is taken and not used.
    /// </summary>
    public void LoadPrefabWithLoadingScreen<T>(string key, Action<T?, Exception?> onAssetLoaded, Transform? parent = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(onAssetLoaded);
        var screen = _loadingScreenController
            ?? throw new InvalidOperationException($"{nameof(PrefabsFactory)} has no loading screen: it was not constructed with one.");
        screen.ShowLoadingScreen();
        var provider = new AddressableAssetsProvider(key, assets);
        provider.OnLoaded += (handle, failure) =>
        {
            var art = failure is null ? world.ArtLoading : null;
            if (art is null) screen.HideLoadingScreen();
            Finish(handle, failure, key, onAssetLoaded, provider);
            if (art is not null) _ = HideOnceArtIsIn(screen, art);
        };
        _ = provider.Load(screen.SetLoadingProgress, screen.WaitUntilProgressFinishes);
    }

    /// <summary>Destroys <paramref name="go"/> and releases its asset when it was loaded under <paramref name="key"/>; otherwise does nothing.</summary>
    public void ReleaseAsset(string key, SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(go);
        if (!loadedAssets.Remove(GetKeyForDictionary(key, go), out var provider)) return;
        provider.ReleaseAsset();
        go.Destroy();
    }

    /// <summary>The registry key of an instance: its load key and its instance id.</summary>
    public static string GetKeyForDictionary(string key, SceneObject go) => string.Format("{0}_{1}", key, go.InstanceId);

    async Task HideOnceArtIsIn(LoadingScreenController screen, IArtLoading art)
    {
        var waited = 0f;
        // The instance draws under the screen from its first frame, which is what starts its art loading.
        do
        {
            await Wait.NextFrame();
            waited += world.Time.UnscaledDeltaTime;
        }
        while (!art.IsSettled && waited < ArtWaitSeconds);
        screen.HideLoadingScreen();
    }

    void Finish<T>(AssetLoadHandle? handle, Exception? failure, string key, Action<T?, Exception?> callback, AddressableAssetsProvider provider)
        where T : class
    {
        if (failure is not null)
        {
            // A key that names nothing is the caller's to report: it knows whether that is a fault.
            if (failure is not AssetLoadException { IsUnknownKey: true }) logger.LogError(failure, "Template {Key} could not be loaded", key);
            Deliver(callback, null, failure);
            return;
        }
        OnAssetLoaded(handle!, key, callback, provider);
    }

    void OnAssetLoaded<T>(AssetLoadHandle handle, string key, Action<T?, Exception?> onAssetLoadedCallback, AddressableAssetsProvider provider)
        where T : class
    {
        SceneObject? instance = null;
        Exception? cause = null;
        try
        {
            if (handle.Task.Result is Template template) instance = template.Instantiate(_diContainer, world.ActiveScene);
        }
        catch (Exception e)
        {
            cause = e;
        }

        if (instance?.GetComponent<T>() is { } component)
        {
            var registryKey = GetKeyForDictionary(key, instance);
            loadedAssets.Add(registryKey, provider);
            logger.LogDebug("Loaded {RegistryKey}", registryKey);
            Deliver(onAssetLoadedCallback, component, null);
            return;
        }

        // Nobody could release what the caller never got, so a half-made instance goes at once.
        instance?.Destroy();
        provider.ReleaseAsset();
        var error = new InvalidOperationException(
            "Some dependencies issues or no component of type " + typeof(T).Name + " was found for the key " + key, cause);
        logger.LogError(error, "Template {Key} did not give a {Component}", key, typeof(T).Name);
        Deliver(onAssetLoadedCallback, null, error);
    }

    void Deliver<T>(Action<T?, Exception?> callback, T? component, Exception? failure) where T : class
    {
        try { callback(component, failure); }
        catch (Exception e)
        {
            // The world reports it with every other exception game code lets escape.
            world.SynchronizationContext.Post(static state => ((ExceptionDispatchInfo)state!).Throw(), ExceptionDispatchInfo.Capture(e));
        }
    }
}
