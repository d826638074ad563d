using Engine.Assets;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// One counted load of one key from the asset catalogue: how far it is, its outcome, and the
/// release that gives its reference back. Main thread only.
/// </summary>
public sealed class AssetLoadHandle : IProgress<float>
{
    readonly AssetCatalog assets;
    float reported;
    bool released;

    internal AssetLoadHandle(AssetCatalog assets, string key)
    {
        this.assets = assets;
        Key = key;
        Task = assets.LoadAsync(key, this);
    }

    public string Key { get; }

    /// <summary>The loaded asset; faults with the catalogue's <see cref="AssetLoadException"/> when the load fails.</summary>
    public Task<object> Task { get; }

    /// <summary>0..1; 1 once loaded.</summary>
    public float PercentComplete => Task.IsCompletedSuccessfully ? 1f : reported;

    /// <summary>The load ended without an asset; its progress will not move again.</summary>
    public bool HasFailed => Task.IsFaulted || Task.IsCanceled;

    /// <summary>Gives the reference back to the catalogue once; a failed or unfinished load holds none.</summary>
    public void Release()
    {
        if (released || !Task.IsCompletedSuccessfully) return;
        released = true;
        assets.Release(Key);
    }

    void IProgress<float>.Report(float value) => reported = value;

    public override string ToString() => Key;
}
