using Engine.Assets;
using Engine.Injection;
using Engine.Routines;
using Engine;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// Loads a whole scene, replacing the current one, but lets it appear only once the wait given to
/// <see cref="Load"/> is over: the scene's template is held loaded meanwhile.
/// </summary>
public sealed class SceneLoader(string sceneName, SceneManager sceneManager, AssetCatalog assets, InjectionScope scope) : ILoadable
{
    public readonly string sceneName = sceneName ?? throw new ArgumentNullException(nameof(sceneName));

    /// <summary>Declared by <see cref="ILoadable"/>; a scene load reports through its task instead.</summary>
    public event Action<AssetLoadHandle?, Exception?>? OnLoaded
    {
        add { }
        remove { }
    }

    /// <summary>Faults with the load's exception when the scene cannot be loaded; the current scene then stays.</summary>
    public async Task Load(Action<float>? onProgressChanged, Func<FrameWait>? waitUntilCondition)
    {
        var held = new AssetLoadHandle(assets, sceneName);
        try
        {
            onProgressChanged?.Invoke(1f);
            if (waitUntilCondition is not null) await waitUntilCondition();
            await held.Task;
            await sceneManager.LoadAsync(sceneName, scope);
        }
        finally
        {
            held.Release();
        }
    }
}
