using Engine.Assets;
using Engine.Injection;
using Engine.Routines;
using Engine.Templates;

namespace Engine;

/// <summary>
/// Loads scenes by key. A scene is a template whose tree becomes the one root of a fresh active
/// scene; persistent objects stay. A scene with installer components gets its own scope from them,
/// a child of the scope it is loaded with, disposed when the next scene replaces it. The scene's
/// tree is built and injected before the old scene goes, so a failed load leaves the old one in place.
/// </summary>
public sealed class SceneManager(World world, AssetCatalog assets)
{
    string? sceneKey;
    bool loading;

    /// <summary>The scope the active scene's installers made, or null when it has none.</summary>
    public InjectionScope? SceneScope { get; private set; }

    /// <summary>
    /// The scope the active scene was loaded with: the one its successor is loaded with too, so a
    /// scene with its own scope never becomes the parent of the next.
    /// </summary>
    public InjectionScope? ParentScope { get; private set; }

    /// <summary>Raised on the main thread once a scene's objects are live.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Loads the scene <paramref name="key"/> with injection from <paramref name="scope"/> (or from
    /// the scene's own child of it) and makes it the active scene.
    /// </summary>
    public async Task<Scene> LoadAsync(string key, InjectionScope scope, IProgress<float>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(scope);
        if (loading) throw new InvalidOperationException($"Scene '{key}' cannot load while another scene is loading.");
        loading = true;
        try
        {
            var template = await assets.LoadAsync<Template>(key, progress).ResumeOn(world.SynchronizationContext);
            var (root, ownScope) = BuildInjected(template, scope);

            var previousKey = sceneKey;
            var previousScope = SceneScope;
            var scene = world.ReplaceActiveScene(key);
            scene.Add(root);
            sceneKey = key;
            SceneScope = ownScope;
            ParentScope = scope;
            if (previousKey is not null) _ = RetireAsync(previousKey, previousScope);
            RaiseLoaded(scene);
            return scene;
        }
        finally
        {
            loading = false;
        }
    }

    (SceneObject Root, InjectionScope? OwnScope) BuildInjected(Template template, InjectionScope scope)
    {
        SceneObject? root = null;
        InjectionScope? ownScope = null;
        var installers = ListPool<IInstaller>.Rent();
        try
        {
            root = template.Build();
            root.GetComponentsInChildren(installers, includeInactive: true);
            if (installers.Count > 0) ownScope = scope.CreateChild(template.Key, installers);
            (ownScope ?? scope).InjectTree(root);
            return (root, ownScope);
        }
        catch
        {
            root?.Destroy();
            ownScope?.Dispose();
            assets.Release(template.Key);
            throw;
        }
        finally { ListPool<IInstaller>.Return(installers); }
    }

    /// <summary>Once the old scene's objects are destroyed (at the end of this frame), drops its scope and asset.</summary>
    async Task RetireAsync(string key, InjectionScope? scope)
    {
        await world.Waits.Add(WaitScheduler.WaitKind.NextFrame, 0, null, default);
        try { scope?.Dispose(); }
        catch (Exception e) { world.ReportException(e, scope); }
        assets.Release(key);
    }

    void RaiseLoaded(Scene scene)
    {
        if (SceneLoaded is null) return;
        foreach (var listener in SceneLoaded.GetInvocationList())
        {
            try { ((Action<Scene>)listener)(scene); }
            catch (Exception e) { world.ReportException(e, listener.Target); }
        }
    }
}
