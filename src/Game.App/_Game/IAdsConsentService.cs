namespace _Game;

/// <summary>
/// The advertising network's consent. Its callbacks may arrive on any thread: callers that touch
/// game state go through <see cref="MainThreadDispatcher.RunOnMainThread"/>.
/// </summary>
public interface IAdsConsentService
{
    ConsentStatus ConsentStatus { get; }

    /// <summary>Asks the network whether consent is needed; the callback gets the error, or null on success.</summary>
    void UpdateConsentInfo(Action<FormError?> onUpdated);

    /// <summary>Shows the consent form when the status is required; the callback runs when it is dismissed (at once when not required).</summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);

    /// <summary>Shows the privacy options, so the player can change the answer; the callback runs when they are dismissed.</summary>
    void ShowPrivacyOptionsForm(Action<FormError?> onDismissed);

    /// <summary>Whether advertisements may be requested: consent not required, or obtained.</summary>
    bool CanRequestAds();
}
