using System.Globalization;
using Engine;
using Engine.Assets;

namespace _Game;

/// <summary>Static helpers the game flow reaches without a reference.</summary>
public static class Utils
{
    static readonly WorldLocal<InternetConnectionCheck> connectionChecks = new();
    static readonly WorldLocal<AssetCatalog> assetCatalogs = new();

    /// <summary>Binds the connection check and the asset catalogue the current world's helpers use; called once at start.</summary>
    public static void Use(InternetConnectionCheck check, AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(check);
        ArgumentNullException.ThrowIfNull(assets);
        connectionChecks.Set(check);
        assetCatalogs.Set(assets);
    }

    /// <summary>Unbinds both, wherever they are still bound, before their owner disposes them.</summary>
    public static void StopUsing(InternetConnectionCheck check, AssetCatalog assets)
    {
        connectionChecks.Release(check);
        assetCatalogs.Release(assets);
    }

    /// <summary>True when one of the configured sites answered successfully.</summary>
    public static Task<bool> CheckInternetConnectionAsync() =>
        (connectionChecks.Value ?? throw NotBound()).CheckInternetConnectionAsync();

    /// <summary>True when the asset needs no download, or when the network answers.</summary>
    /// <exception cref="AssetLoadException">The catalogue cannot say, as for a key it does not know.</exception>
    public static async Task<bool> CanLoadAddressable(string key)
    {
        long size;
        try
        {
            size = await (assetCatalogs.Value ?? throw NotBound()).GetDownloadSizeAsync(key);
        }
        catch (AssetLoadException e) when (e.InnerException is HttpRequestException or TaskCanceledException)
        {
            // Even its size has to come over the network, so the asset surely does.
            return await CheckInternetConnectionAsync();
        }
        return size <= 0 || await CheckInternetConnectionAsync();
    }

    /// <summary>"mm:ss"; with hours "hh:mm:ss" (hours not limited to two digits); with hours but not minutes the seconds alone, "ss".</summary>
    public static string ConvertSecondsToHumanReadableTime(int secondsCount, bool showHours, bool showMinutes)
    {
        var seconds = TwoDigits(secondsCount % 60);
        if (showHours && !showMinutes) return seconds;
        var minutes = TwoDigits(secondsCount % 3600 / 60);
        return showHours ? $"{TwoDigits(secondsCount / 3600)}:{minutes}:{seconds}" : $"{minutes}:{seconds}";
    }

    static string TwoDigits(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    static InvalidOperationException NotBound() => new("Utils has no connection check yet: call Utils.Use at start.");
}
