using Engine.Settings;

namespace _Game;

/// <summary>The advertisement units, the request keyword and how the offline network behaves; read from "config/Ads.json".</summary>
public sealed class AdsSettings : IValidatedSettings
{
    public required string ID_Rewarded;
    public required string ID_Interstitial;

    /// <summary>The one keyword every request carries.</summary>
    public required string keyword;

    /// <summary>Every load fails with an internal error.</summary>
    public required bool loadFails;

    /// <summary>Every load answers that no advertisement was available.</summary>
    public required bool noFill;

    /// <summary>A loaded advertisement fails when it is shown.</summary>
    public required bool showFails;

    /// <summary>The network answers from a worker thread, as a real one does; off: from the main thread.</summary>
    public required bool answerFromWorkerThread;

    /// <summary>How long an interstitial runs before it can be closed, and how long a rewarded one must be watched.</summary>
    public required int interstitialSeconds;
    public required int rewardedSeconds;

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Require(ID_Rewarded.Length > 0, nameof(ID_Rewarded), "must not be empty");
        validator.Require(ID_Interstitial.Length > 0, nameof(ID_Interstitial), "must not be empty");
        validator.InRange(interstitialSeconds, 0, 60, nameof(interstitialSeconds));
        validator.InRange(rewardedSeconds, 1, 60, nameof(rewardedSeconds));
    }

    /// <exception cref="SettingsException">The file is missing or malformed, or a value is out of range.</exception>
    public static Task<AdsSettings> LoadAsync(string contentRoot, CancellationToken cancellationToken = default) =>
        SettingsLoader.LoadAsync<AdsSettings>(Path.Combine(contentRoot, "config", "Ads.json"), cancellationToken);
}
