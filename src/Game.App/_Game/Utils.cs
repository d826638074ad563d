using Engine.Assets;

namespace _Game;

/// <summary>Static helpers the game flow reaches without a reference.</summary>
public static class Utils
{
    static InternetConnectionCheck? connectionCheck;
    static AssetCatalog? assetCatalog;

    /// <summary>Binds the connection check and the asset catalogue the helpers use; called once at start.</summary>
    public static void Use(InternetConnectionCheck check, AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(assets);
        connectionCheck = check;
        assetCatalog = assets;
    }

    /// <summary>True when one of the configured sites answered successfully.</summary>
    public static Task<bool> CheckInternetConnectionAsync() =>
        (connectionCheck ?? throw NotBound()).CheckInternetConnectionAsync();

    /// <summary>True when the asset needs no download, or when the network answers.</summary>
    /// <exception cref="AssetLoadException">The catalogue cannot say, as for a key it does not know.</exception>
    public static async Task<bool> CanLoadAddressable(string key)
    {
        long size;
        try
        {
            size = await (assetCatalog ?? throw NotBound()).GetDownloadSizeAsync(key);
        }
        catch (AssetLoadException e) when (e.InnerException is HttpRequestException or TaskCanceledException)
        {
            // Even its size has to come over the network, so the asset surely does.
            return await CheckInternetConnectionAsync();
        }
        return size <= 0 || await CheckInternetConnectionAsync();
    }

    static InvalidOperationException NotBound() => new("Utils has no connection check yet: call Utils.Use at start.");
}
