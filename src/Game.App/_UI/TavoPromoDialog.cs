/*
 * Shows the buttons of a store only if its configured link is an absolute https address, and sends
 * a tap to that link. Construct must run before Show or a click handler, since these read the
 * links from the config. Both handlers pass through OpenStore, which logs the tap, saves that a
 * store was opened, opens the page and hides the dialog.
 */
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using Engine;

namespace _UI;

/// <summary>
/// The promotion of the maker's other game: a store button for each store whose page the settings
/// give. A tap opens that page and closes the dialog.
/// </summary>
public class TavoPromoDialog : PartCompletedDialog
{
    public SceneObject[] itemsToEnableForAndroid = [];
    public SceneObject[] itemsToEnableForIOS = [];
    ResourceManager _resourceManager = null!;
    GameConfig _gameConfig = null!;

    public void Construct(ResourceManager resourceManager, GameConfig gameConfig)
    {
        _resourceManager = resourceManager;
        _gameConfig = gameConfig;
    }

    public override void Show(Action onClosed)
    {
        base.Show(onClosed);
        ShowItems(itemsToEnableForAndroid, IsWebLink(_gameConfig.GooglePlay_TAVO_StoreLink));
        ShowItems(itemsToEnableForIOS, IsWebLink(_gameConfig.AppStore_TAVO_Link));
        AnalyticsLogger.LogActionInDialog("TavoPromoDialog", "show");
    }

    public void GooglePlayBtnClicked() => OpenStore("GooglePlayBtnClicked", _gameConfig.GooglePlay_TAVO_StoreLink);

    public void AppStoreBtnClicked() => OpenStore("AppStoreBtnClicked", _gameConfig.AppStore_TAVO_Link);

    void OpenStore(string action, string link)
    {
        AnalyticsLogger.LogActionInDialog("TavoPromoDialog", action);
        DataLocalSaver.SaveStoreOpened();
        // Without a world no page opens, yet the dialog still hides.
        World?.OpenUrl(link);
        Hide();
    }

    static void ShowItems(SceneObject[] items, bool show)
    {
        foreach (var item in items) item.SetActive(show);
    }

    /// <summary>
    /// An empty or relative link fails the parse and an http one fails the scheme test.
    /// </summary>
    static bool IsWebLink(string link) => Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;
}
