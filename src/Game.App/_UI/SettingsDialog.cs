using System.Collections;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._SoundManaging;
using _Game;
using Engine.Localization;
using Engine.Routines;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The settings dialog: the music, sound and voice-over switches, the current language (a tap
/// opens the language dialog), the privacy window and advertising consent, the social pages and
/// the restore of purchases with its toast.
/// </summary>
public class SettingsDialog : DialogOnWire
{
    /// <summary>How long the toast stays once the store has answered.</summary>
    public const float RestoreResultShownSeconds = 2f;

    /// <summary>A store that never answers still lets the toast go, as a failure.</summary>
    public const float RestoreAnswerLimitSeconds = 20f;

    public UIText localeName = null!;
    public CheckBox musicCheck = null!;
    public CheckBox sfxCheck = null!;
    public CheckBox voiceOverCheck = null!;
    public Button restoreButton = null!;
    public Button privacyButton = null!;
    public Button privacyButtonForAndroid = null!;
    public Button privacyConsentButton = null!;
    public Engine.SceneObject restoreToast = null!;
    public UIText restoreToastTMP = null!;

    AdsManager _adsManager = null!;
    Purchaser _purchaser = null!;
    GameGeneralTexts _textData = null!;
    IAdsConsentService consent = null!;
    LocalizationService localization = null!;
    ILogger logger = null!;
    bool isRestoring;
    // Each restore has its own number, so an answer that comes after its toast has gone changes nothing.
    int restoreNumber;
    bool? restoreResult;

    public void Construct(AdsManager adsManager, Purchaser purchaser, GameGeneralTexts textData, IAdsConsentService consent,
        LocalizationService localization, ILoggerFactory loggers)
    {
        _adsManager = adsManager;
        _purchaser = purchaser;
        _textData = textData;
        this.consent = consent;
        this.localization = localization;
        logger = loggers.CreateLogger<SettingsDialog>();
    }

    /// <summary>True while a restore's toast is up.</summary>
    public bool IsRestoring => isRestoring;

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        logger.LogDebug("GDPR__ 111 consent status: {Status}", consent.ConsentStatus);
        var locale = localization.SelectedLocale;
        localeName.Text = locale.DisplayName;
        localeName.FontMaterial = InterfaceFonts.For(locale);

        var sound = SoundManager.shared;
        Bind(musicCheck, sound.IsMusicOn(), () => Flip(sound.IsMusicOn, sound.SetMusicOn));
        Bind(sfxCheck, sound.IsSFXOn(), () => Flip(sound.IsSFXOn, sound.SetSFXOn));
        Bind(voiceOverCheck, sound.IsVoiceOverOn(), () => Flip(sound.IsVoiceOverOn, sound.SetVoiceOverOn));
        privacyConsentButton.SceneObject.SetActive(_adsManager.IsConsentRequired);
        if (!isRestoring) restoreToast.SetActive(false);
    }

    /// <summary>Bound to the language row: this dialog goes, then the language dialog comes.</summary>
    public void localeClicked() => Hide(() => DialogsManager.ShowLocaleDialog(null));

    public void ShowPrivacyPolicy() => UserConsentManager.Instance?.ShowGdprWithoutConsent();

    public void FacebookFollowClicked() => SocialNetworkManager.OpenFacebookPage();

    public void InstagramFollowClicked() => SocialNetworkManager.OpenInstagramPage();

    public void AdsConsentClicked() => consent.ShowPrivacyOptionsForm(error =>
    {
        if (error is not null) logger.LogError("Error ShowPrivacyOptionsForm: {Message}", error.Message);
    });

    /// <summary>Asks the store for earlier purchases; the toast stays until it answers, then a little longer.</summary>
    public void RestorePurchases()
    {
        if (isRestoring) return;
        isRestoring = true;
        restoreResult = null;
        var number = ++restoreNumber;
        restoreToast.SetActive(true);
        restoreToastTMP.ShowInSelectedLanguage(_textData.restoringText.GetLocalizedString(localization), localization);
        StartCoroutine(Restoring(number));
        _purchaser.RestorePurchases(success =>
        {
            if (number == restoreNumber && isRestoring) restoreResult = success;
        });
    }

    IEnumerator Restoring(int number)
    {
        var waited = 0f;
        while (restoreResult is null && waited < RestoreAnswerLimitSeconds)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        if (number != restoreNumber) yield break;
        var text = restoreResult == true ? _textData.restoredSuccessText : _textData.restoredFailedText;
        restoreToastTMP.ShowInSelectedLanguage(text.GetLocalizedString(localization), localization);
        yield return new WaitForSeconds(RestoreResultShownSeconds);
        isRestoring = false;
        restoreToast.SetActive(false);
    }

    static void Bind(CheckBox box, bool isOn, Func<bool> onClicked)
    {
        box.setState(isOn);
        box.setCallback(onClicked);
    }

    static bool Flip(Func<bool> isOn, Action<bool> set)
    {
        var next = !isOn();
        set(next);
        return next;
    }
}
