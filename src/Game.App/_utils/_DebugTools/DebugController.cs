using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using Engine;
using Engine.UI;
using _Game;
using _UI;

namespace _utils._DebugTools;

/// <summary>
/// The testers' hidden panel; its own object is the panel. Every tenth tap of the hidden button
/// opens it and the next one closes it, and whether it is open is the shared debug flag. From it
/// the framework's debug drawings are switched, coins granted and the meta-game dialogs opened.
/// </summary>
public sealed class DebugController : Behaviour
{
    const int TapsToOpen = 10;
    const int TapsPerCoinGrant = 5;
    const int CoinsPerGrant = 500;

    public Toggle showAreaToggle = null!;
    public Toggle showColliderToggle = null!;

    /// <summary>Taps on the hidden button, and offer dialogs opened from the panel.</summary>
    public int clickOnToDebugCounter;

    public int addCoinsCounter;

    public SpecialOfferDialog? specialOfferDialog;

    ResourceManager _resourceManager = null!;
    GameConfig _gameConfig = null!;

    public void Construct(ResourceManager resourceManager, GameConfig gameConfig)
    {
        _resourceManager = resourceManager;
        _gameConfig = gameConfig;
    }

    public void ResetState()
    {
        clickOnToDebugCounter = 0;
        addCoinsCounter = 0;
        UpdatePanel();
    }

    public void OnDebugConsoleBtnClicked()
    {
        clickOnToDebugCounter++;
        UpdatePanel();
    }

    public void OnDrawAreaSelected(bool isOn) => DebugDataContainer.ShowPlacingArea = showAreaToggle.IsOn;

    public void OnShowCollidersSelected(bool isOn) => DebugDataContainer.ShowCollider = showColliderToggle.IsOn;

    /// <summary>Every fifth tap grants coins to the stored count; the shown count follows when a screen next shows it.</summary>
    public void AddCoinsClicked()
    {
        addCoinsCounter++;
        if (addCoinsCounter % TapsPerCoinGrant == 0) _resourceManager.AddResource(CoinsPerGrant, ResourceType.Coins);
    }

    public void ShowRemoveAdsDialog() => DialogsManager.ShowRemoveAdsDialog(null);

    public void ShowOTPDialog_500() => ShowOneTimeOffer(MarketName.Coin_OneTimeOffer500, MarketName.Coin_5);

    public void ShowOTPDialog_1000() => ShowOneTimeOffer(MarketName.Coin_OneTimeOffer1000, MarketName.Coin_6);

    public void ShowRateDialog() => DialogsManager.ShowRateDialog(null);

    public void ShowTavoPromoDialog() => DialogsManager.ShowTavoPromoDialog(null);

    public void ShowFacebookDialog() => DialogsManager.ShowFacebookDialog(null);

    public void ShowSettingsDialog() => DialogsManager.ShowSettingDialog(null);

    public void ShowPartCompleteDialog() => DialogsManager.ShowPartCompletedDialog(PartInfo(GamePartType.Part_1), null);

    public void ShowPartComingSoon() => DialogsManager.ShowComingSoonDialog(PartInfo(GamePartType.Part_2), null);

    /// <summary>Shows the special offer and has the special offers name one, as an offer's start would.</summary>
    public void ShowSpecialOfferDialog()
    {
        if (specialOfferDialog is null) return;
        specialOfferDialog.Show();
        SpecialOffersSystem.shared?.ActivateListeners();
    }

    // Opening an offer counts as a tap, so the open panel closes and the offer is seen alone.
    void ShowOneTimeOffer(MarketName offer, MarketName oldPrice)
    {
        clickOnToDebugCounter++;
        UpdatePanel();
        DialogsManager.ShowOneTimeOfferDialog(offer, oldPrice, null);
    }

    void UpdatePanel()
    {
        SceneObject.SetActive(clickOnToDebugCounter != 0 && clickOnToDebugCounter % TapsToOpen == 0);
        DebugDataContainer.IsDebugEnabled = SceneObject.ActiveSelf;
    }

    PartInfo PartInfo(GamePartType part) =>
        _gameConfig.GetPartInfo(part) ?? throw new InvalidOperationException($"The game configuration has no part {part}.");
}
