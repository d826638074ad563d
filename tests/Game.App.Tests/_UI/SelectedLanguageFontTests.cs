/*
 * Launches the game with Simplified Chinese already saved as its language and checks the font of
 * texts that code fills in. Openings maps the name of a place to a function that plays the game up
 * to it and returns the texts shown there. The theory passes just the names and looks the function
 * up again inside the test. Shown finds a dialog by its name once it is up, while Single finds one
 * by type even before it is active.
 */
using _Game;
using _UI;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._UI;

// Texts the game sets in code, not from a string-table binding, still draw in the player's
// language: Chinese in its own face, not in the Japanese forms the default face falls back to.
public sealed class SelectedLanguageFontTests
{
    /// <summary>
    /// The path from the dialog down to one pack's buy button, so the tap cannot land on a
    /// like-named object elsewhere.
    /// </summary>
    const string SmallPack = DialogsManager.MARKET_DIALOG_KEY + "/Panel/Packs/Coin_1/Coin_1_Buy";

    static readonly Dictionary<string, Func<GameLaunch, UIText[]>> Openings = new()
    {
        ["privacy question"] = game =>
        {
            // This place is reached without OnMainScene, which would accept the privacy question
            // and so take away the dialog under test.
            game.RunInStepWithTheClock(() => game.Host.World.Find("AcceptButton") is { ActiveInHierarchy: true }, "privacy question");
            var dialog = Single<ConsentDialog>(game);
            return [dialog.titleText, dialog.messageText, dialog.acceptText, dialog.declineText];
        },
        ["store confirmation"] = game =>
        {
            OnMainScene(game);
            DialogsManager.ShowMarketDialog(null);
            // Waits for the blocker to go as well as for the shop to appear, since a tap before
            // that would not reach the buy button.
            game.RunInStepWithTheClock(() => Shown<Market>(game, DialogsManager.MARKET_DIALOG_KEY) is { } shop && !shop.raycastBlocker.ActiveSelf, "coin shop");
            game.Host.Tap(SmallPack);
            // The dialog can be fetched before it opens because Single also looks at inactive
            // objects; the wait on IsOpen follows.
            var dialog = Single<StoreDialog>(game);
            game.RunInStepWithTheClock(() => dialog.IsOpen, "store confirmation");
            return [dialog.titleText, dialog.messageText, dialog.buyText, dialog.cancelText];
        },
        ["advertisement"] = game =>
        {
            OnMainScene(game);
            var card = Single<AdOverlay>(game);
            card.Show(rewarded: true, seconds: 5, onRewardEarned: null, onClosed: () => { });
            game.Host.RunFrame();
            return [card.titleText, card.messageText, card.countdownText];
        },
        ["narrator's pop-up"] = game =>
        {
            OnMainScene(game);
            DialogsManager.ShowInfoPanel("点击物品", enableCloseButton: true, null);
            game.RunInStepWithTheClock(() => Shown<PopupInfoPanel>(game, DialogsManager.INFO_PANEL_POPUP) is not null, "pop-up");
            return [Shown<PopupInfoPanel>(game, DialogsManager.INFO_PANEL_POPUP)!.infoTMP];
        },
        ["error"] = game =>
        {
            OnMainScene(game);
            DialogsManager.ShowErrorDialog("出错了", null);
            game.RunInStepWithTheClock(() => Shown<ErrorInfoDialog>(game, DialogsManager.ERROR_DIALOG_KEY) is not null, "error dialog");
            return [Shown<ErrorInfoDialog>(game, DialogsManager.ERROR_DIALOG_KEY)!.infoText];
        },
    };

    public static TheoryData<string> Places => [.. Openings.Keys];

    [Theory]
    [MemberData(nameof(Places))]
    public void Texts_set_in_code_draw_in_the_chinese_face_when_chinese_is_selected(string place)
    {
        using var data = new TempFolder();
        // The inner block closes the store before the game is launched on the same folder, so the
        // saved language is in the file when the game reads it.
        using (var store = new SqliteKeyValueStore(data.File(GameStartup.StoreFileName), NullLogger.Instance))
        {
            store.SetInt("tutorial_completed", 1);
            store.SetString(SelectedLocaleSaver.SELECTED_LOCALE_KEY, "zh-Hans");
        }
        using var game = new GameLaunch(data);

        var texts = Openings[place](game);

        // An empty text would pass the font check without drawing a single Chinese character, so
        // the texts must hold something first.
        Assert.All(texts, t => Assert.NotEqual("", t.Text));
        Assert.All(texts, t => Assert.Equal("NotoSansCJKsc", t.FontMaterial!.Key));
    }

    static void OnMainScene(GameLaunch game)
    {
        game.AcceptPrivacy();
        game.RunUntilMainScene();
    }

    /// <summary>The dialog or pop-up of that name now on screen, if one is.</summary>
    static T? Shown<T>(GameLaunch game, string name) where T : Component
    {
        var found = new List<T>();
        game.Host.World.FindComponents(found);
        // Gives null when nothing of that name is up, which lets the callers poll it, but throws
        // if two are.
        return found.SingleOrDefault(c => c.SceneObject.Name == name);
    }

    /// <summary>
    /// Fails the test unless the world holds exactly one such component, active or not.
    /// </summary>
    static T Single<T>(GameLaunch game) where T : Component
    {
        var found = new List<T>();
        game.Host.World.FindComponents(found, includeInactive: true);
        return Assert.Single(found);
    }
}
