using Engine.Storage;
using Microsoft.Extensions.Logging;

namespace _Game;

/// <summary>
/// The advertising network's consent without a network: "not required" unless the settings ask
/// for the form, which is a real consent window whose answer is kept in the key-value store, so a
/// later run finds consent obtained. Updates answer from a worker thread, the form from the main thread.
/// </summary>
public sealed class OfflineAdsConsentService : IAdsConsentService
{
    const string ANSWER_KEY = "ads_consent_answer";
    const int UpdateErrorCode = 2;

    readonly ConsentSettings settings;
    readonly IKeyValueStore store;
    readonly ConsentDialog dialog;
    readonly ILogger logger;
    readonly bool answeredBefore;
    volatile ConsentStatus status = ConsentStatus.Unknown;

    public OfflineAdsConsentService(ConsentSettings settings, IKeyValueStore store, ConsentDialog dialog, ILogger<OfflineAdsConsentService> logger)
    {
        this.settings = settings;
        this.store = store;
        this.dialog = dialog;
        this.logger = logger;
        answeredBefore = store.HasKey(ANSWER_KEY);
    }

    public ConsentStatus ConsentStatus => status;

    public void UpdateConsentInfo(Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(onUpdated);
        ServiceAnswer.FromWorkerThread(() =>
        {
            if (settings.adsConsentUpdateFails)
            {
                onUpdated(new FormError("The consent information could not be updated.", UpdateErrorCode));
                return;
            }
            status = !settings.isAdsConsentRequired ? ConsentStatus.NotRequired
                : answeredBefore ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            onUpdated(null);
        }, logger);
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (status != ConsentStatus.Required)
        {
            ServiceAnswer.FromWorkerThread(() => onDismissed(null), logger);
            return;
        }
        ShowForm(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        ShowForm(onDismissed);
    }

    public bool CanRequestAds() => status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    void ShowForm(Action<FormError?> onDismissed) => MainThreadDispatcher.RunOnMainThread(() => dialog.Show(ConsentTexts.Ads, personalised =>
    {
        store.SetInt(ANSWER_KEY, personalised ? 1 : 0);
        status = ConsentStatus.Obtained;
        onDismissed(null);
    }));
}
