using _Game;

namespace Game.App.Tests.Support;

/// <summary>An advertising network that needs no consent: for stages that show the settings dialog but test no consent.</summary>
public sealed class NoConsentNeeded : IAdsConsentService
{
    public ConsentStatus ConsentStatus => ConsentStatus.NotRequired;

    public void UpdateConsentInfo(Action<FormError?> onUpdated) => onUpdated(null);

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => onDismissed(null);

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) => onDismissed(null);

    public bool CanRequestAds() => true;
}
