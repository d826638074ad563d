using Engine.Injection;
using Engine.Routines;
using Engine;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// Loads a whole scene from the asset catalogue, replacing the current one, and lets it appear as
/// soon as it is loaded: it reports full progress at once and does not wait for the bar.
/// </summary>
public sealed class SceneLoaderFromAddressables(string sceneName, SceneManager sceneManager, InjectionScope scope) : ILoadable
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
        onProgressChanged?.Invoke(1f);
        await sceneManager.LoadAsync(sceneName, scope);
    }
}
