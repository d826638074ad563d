using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Assets;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The one place that knows the dialogs: their keys, the type behind each key and the set-up
/// each needs. A dialog is loaded by key when asked for, shown, and released when it has closed;
/// then its caller's callback runs with it. The info pop-up is the one dialog it remembers.
/// </summary>
/// <remarks>
/// Callers keep their buttons off until the close callback, so it runs on every path: a dialog
/// that fails to load is logged and the callback runs with no dialog.
/// </remarks>
public sealed class DialogsManager : IDisposable
{
    public const string MARKET_DIALOG_KEY = "MarketDialog";
    public const string SETTINGS_DIALOG_KEY = "SettingDialog";
    public const string LOCALE_DIALOG_KEY = "LocalDialog";
    public const string RATE_DIALOG_KEY = "RateDialog";
    public const string ERROR_DIALOG_KEY = "ErrorInfoDialog";
    public const string PART_COMPLETED_KEY = "PartCompletedDialog";
    public const string PART_4_COMING_KEY = "CommingSoonDialog";
    public const string FIND_TAVO_PROMO_DIALOG_KEY = "FindTavoPromoDialog";
    public const string FACEBOOK_DIALOG_KEY = "FacebookDialog";
    public const string REMOVE_ADS_DIALOG_KEY = "RemoveAdsDialog";
    public const string ONE_TIME_OFFER_DIALOG_KEY = "OneTimeOfferDialog";
    public const string NO_REWARDED_AVAILABLE_DIALOG_KEY = "NoRewardedAvailableDialog";
    public const string NO_CONNECTION_POPUP = "NoConnectionPopup";
    public const string INFO_PANEL_POPUP = "InfoPanel";

    static readonly WorldLocal<DialogsManager> instances = new();

    readonly PrefabsFactory _prefabsFactory;
    readonly World world;
    readonly ILogger logger;
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    PopupInfoPanel? _infoPanel;

    // A show that arrives while the pop-up is still loading waits for that load instead of starting another.
    bool infoPanelLoading;
    string pendingInfo = "";
    bool pendingCloseButton;
    bool pendingHide;
    Action<PopupInfoPanel?>? pendingInfoClosed;

    public DialogsManager(PrefabsFactory prefabsFactory, ILogger<DialogsManager> logger)
    {
        _prefabsFactory = prefabsFactory ?? throw new ArgumentNullException(nameof(prefabsFactory));
        this.logger = logger ?? throw new ArgumentNullException(nameof(logger));
        world = World.Current ?? throw new InvalidOperationException("The dialog service is made on the main thread of a world.");
        instances.Set(world, this);
    }

    /// <summary>The service of the main scene now running in the current world.</summary>
    public static DialogsManager? shared => instances.Value;

    /// <summary>Leaves the world with no dialog service once the main scene's scope goes.</summary>
    public void Dispose() => instances.Clear(world, this);

    static DialogsManager Shared => shared ?? throw new InvalidOperationException("No dialog service: the main scene's container makes it.");

    /// <summary>
    /// Loads the dialog of <paramref name="assetKey"/>, hands it to <paramref name="OnDialogLoaded"/>,
    /// shows it, and when it has closed releases it and calls <paramref name="OnDialogClosed"/>.
    /// </summary>
    public void LoadDialog<T>(string assetKey, Action<T?>? OnDialogClosed, Action<T>? OnDialogLoaded) where T : Component, IPopupUI
    {
        _prefabsFactory.LoadPrefab<T>(assetKey, (dialog, failure) =>
        {
            if (dialog is null)
            {
                ReportFailedLoad(assetKey, failure);
                OnDialogClosed?.Invoke(null);
                return;
            }
            OnDialogLoaded?.Invoke(dialog);
            dialog.Show(() =>
            {
                _prefabsFactory.ReleaseAsset(assetKey, dialog.SceneObject);
                OnDialogClosed?.Invoke(dialog);
            });
        });
    }

    public void ShowDialog<T>(string addressableKey, Action<T?>? OnDialogClosed) where T : Component, IPopupUI =>
        LoadDialog(addressableKey, OnDialogClosed, null);

    public static void ShowMarketDialog(Action? OnDialogClosed) =>
        Shared.ShowDialog<Market>(MARKET_DIALOG_KEY, _ => OnDialogClosed?.Invoke());

    public static void ShowSettingDialog(Action<SettingsDialog?>? OnDialogClosed) => Shared.ShowDialog(SETTINGS_DIALOG_KEY, OnDialogClosed);

    public static void ShowLocaleDialog(Action<LocaleDialog?>? OnDialogClosed) => Shared.ShowDialog(LOCALE_DIALOG_KEY, OnDialogClosed);

    public static void ShowRateDialog(Action<RateDialog?>? OnDialogClosed) => Shared.ShowDialog(RATE_DIALOG_KEY, OnDialogClosed);

    public static void ShowErrorDialog(string errorMessage, Action<ErrorInfoDialog?>? OnDialogClosed) =>
        Shared.LoadDialog<ErrorInfoDialog>(ERROR_DIALOG_KEY, OnDialogClosed, dialog => dialog.SetInfoMessage(errorMessage));

    public static void ShowPartCompletedDialog(PartInfo partInfo, Action<PartCompletedDialog?>? OnDialogClosed) =>
        Shared.LoadDialog<PartCompletedDialog>(PART_COMPLETED_KEY, OnDialogClosed, dialog => dialog.SetupForPartCompletion(partInfo, true));

    /// <summary>The part-completed dialog's template, set up as the notice that more is coming.</summary>
    public static void ShowComingSoonDialog(PartInfo partInfo, Action<PartCompletedDialog?>? OnDialogClosed) =>
        Shared.LoadDialog<PartCompletedDialog>(PART_COMPLETED_KEY, OnDialogClosed, dialog => dialog.SetupForPartCompletion(partInfo, false));

    public static void ShowTavoPromoDialog(Action<PartCompletedDialog?>? OnDialogClosed) => Shared.ShowDialog(FIND_TAVO_PROMO_DIALOG_KEY, OnDialogClosed);

    public static void ShowFacebookDialog(Action<FacebookDialog?>? OnDialogClosed) => Shared.ShowDialog(FACEBOOK_DIALOG_KEY, OnDialogClosed);

    public static void ShowRemoveAdsDialog(Action<RemoveAdsDialog?>? OnDialogClosed) => Shared.ShowDialog(REMOVE_ADS_DIALOG_KEY, OnDialogClosed);

    public static void ShowOneTimeOfferDialog(MarketName offerType, MarketName oldPriceType, Action<OneTimeOfferDialog?>? OnDialogClosed) =>
        Shared.LoadDialog<OneTimeOfferDialog>(ONE_TIME_OFFER_DIALOG_KEY, OnDialogClosed, dialog => dialog.SetPurchaseData(offerType, oldPriceType));

    public static void ShowNoRewardedDialog(Action<DialogOnWire?>? OnDialogClosed) => Shared.ShowDialog(NO_REWARDED_AVAILABLE_DIALOG_KEY, OnDialogClosed);

    public static void ShowNoConnectionPopup(Action<NoConnectionScreen?>? OnDialogClosed) => Shared.ShowDialog(NO_CONNECTION_POPUP, OnDialogClosed);

    /// <summary>
    /// Shows <paramref name="info"/> on the info pop-up, loading it first when none is up; a pop-up
    /// already up, or still loading, takes the new text. <paramref name="OnDialogClosed"/> runs
    /// once, when the pop-up closes or is hidden.
    /// </summary>
    public static void ShowInfoPanel(string info, bool enableCloseButton, Action<PopupInfoPanel?>? OnDialogClosed)
    {
        var service = Shared;
        if (service._infoPanel is { } panel)
        {
            service.ShowPanel(panel, info, enableCloseButton, OnDialogClosed);
            return;
        }
        service.pendingInfo = info;
        service.pendingCloseButton = enableCloseButton;
        service.pendingInfoClosed += OnDialogClosed;
        service.pendingHide = false;
        if (service.infoPanelLoading) return;
        service.infoPanelLoading = true;
        service._prefabsFactory.LoadPrefab<PopupInfoPanel>(INFO_PANEL_POPUP, service.InfoPanelLoaded);
    }

    /// <summary>Hides the info pop-up and lets it go, so the next show loads a fresh one rather than leaving this one behind.</summary>
    public static void HideInfoPanel()
    {
        var service = Shared;
        if (service.infoPanelLoading)
        {
            service.pendingHide = true;
            return;
        }
        var panel = service._infoPanel;
        service._infoPanel = null;
        panel?.Hide();
    }

    void InfoPanelLoaded(PopupInfoPanel? panel, Exception? failure)
    {
        infoPanelLoading = false;
        var closed = pendingInfoClosed;
        pendingInfoClosed = null;
        if (panel is null)
        {
            ReportFailedLoad(INFO_PANEL_POPUP, failure);
            closed?.Invoke(null);
            return;
        }
        if (pendingHide)
        {
            pendingHide = false;
            _prefabsFactory.ReleaseAsset(INFO_PANEL_POPUP, panel.SceneObject);
            closed?.Invoke(panel);
            return;
        }
        ShowPanel(panel, pendingInfo, pendingCloseButton, closed);
    }

    void ShowPanel(PopupInfoPanel panel, string info, bool enableCloseButton, Action<PopupInfoPanel?>? OnDialogClosed)
    {
        _infoPanel = panel;
        panel.Show(() => InfoPanelClosed(panel, OnDialogClosed));
        panel.Setup(info, enableCloseButton);
    }

    void InfoPanelClosed(PopupInfoPanel panel, Action<PopupInfoPanel?>? OnDialogClosed)
    {
        if (_infoPanel == panel) _infoPanel = null;
        // Once per instance: the factory ignores the release of an instance it already let go.
        _prefabsFactory.ReleaseAsset(INFO_PANEL_POPUP, panel.SceneObject);
        OnDialogClosed?.Invoke(panel);
    }

    /// <summary>A dialog not made yet is one warning per key; a broken one is an error each time.</summary>
    void ReportFailedLoad(string key, Exception? failure)
    {
        if (failure is not AssetLoadException { IsUnknownKey: true })
            logger.LogError(failure, "Dialog {Key} could not be loaded; nothing is shown", key);
        else if (reportedMissing.Add(key))
            logger.LogWarning("Dialog {Key} does not exist; nothing is shown", key);
    }
}
