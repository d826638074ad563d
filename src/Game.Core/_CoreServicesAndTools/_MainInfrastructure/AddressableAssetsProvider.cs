using Engine.Assets;
using Engine.Routines;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>One load of one key from the asset catalogue, with its progress polled for a bar.</summary>
public sealed class AddressableAssetsProvider(string assetKey, AssetCatalog assets) : ILoadable
{
    /// <summary>Progress is read this often rather than every frame.</summary>
    public const int ProgressPollMilliseconds = 100;

    const float LoadedFraction = 0.99f;

    public readonly string assetKey = assetKey ?? throw new ArgumentNullException(nameof(assetKey));
    readonly AssetCatalog assets = assets ?? throw new ArgumentNullException(nameof(assets));
    AssetLoadHandle? handle;

    public event Action<AssetLoadHandle?, Exception?>? OnLoaded;

    /// <summary>The loaded asset (for a template key, its <see cref="Engine.Templates.Template"/>), once loaded.</summary>
    public object? loadedObject { get; private set; }

    /// <summary>
    /// Never faults: the outcome goes to <see cref="OnLoaded"/>, once. A load that fails stops the
    /// progress polling at once, so a missing key never keeps the caller waiting.
    /// </summary>
    public async Task Load(Action<float>? onProgressChanged, Func<FrameWait>? waitUntilCondition)
    {
        Exception? failure = null;
        try
        {
            handle = new AssetLoadHandle(assets, assetKey);
            float fraction;
            do
            {
                fraction = handle.PercentComplete;
                onProgressChanged?.Invoke(fraction);
                await Wait.Milliseconds(ProgressPollMilliseconds);
            }
            while (fraction < LoadedFraction && !handle.HasFailed);

            if (waitUntilCondition is not null && !handle.HasFailed) await waitUntilCondition();
            loadedObject = await handle.Task;
        }
        catch (Exception e)
        {
            failure = e;
        }
        OnLoaded?.Invoke(handle, failure);
    }

    /// <summary>Gives the loaded asset back to the catalogue; nothing when nothing was loaded.</summary>
    public void ReleaseAsset() => handle?.Release();

    public override string ToString() => assetKey;
}
