/*
 * Opens a table of dialogs one by one in a running game, closing each before the next, and leaves
 * the rating dialog for a tap on its button. It then checks the link that was opened and the
 * analytics lines written along the way, which Events reads from the data folder. Last it enters
 * the cove and checks that the gameplay display is registered for special offers while none is
 * active.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using _UI;
using Engine.Hosting;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The offer and social dialogs in the composed game: each loads with what the main scene gives it, and links leave through the platform.</summary>
public sealed class OfferDialogsInTheGameTests
{
    [Fact]
    public void Every_offer_dialog_opens_in_the_game_the_rating_leaves_for_its_page_and_the_display_hears_the_special_offers()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data);
        FirstLaunchToMainMenu(game);
        OpenPart2(game);
        var config = game.Startup.AppScope.Resolve<GameConfig>();

        // The rating entry must stay last: the loop leaves that dialog open, and the tap after the
        // loop needs it on screen. The key serves both to find the dialog and to name the step in
        // the wait.
        var shows = new (string Key, Action Show)[]
        {
            (DialogsManager.PART_COMPLETED_KEY, () => DialogsManager.ShowPartCompletedDialog(config.GetPartInfo(GamePartType.Part_1)!, null)),
            (DialogsManager.FACEBOOK_DIALOG_KEY, () => DialogsManager.ShowFacebookDialog(null)),
            (DialogsManager.REMOVE_ADS_DIALOG_KEY, () => DialogsManager.ShowRemoveAdsDialog(null)),
            (DialogsManager.ONE_TIME_OFFER_DIALOG_KEY, () => DialogsManager.ShowOneTimeOfferDialog(MarketName.Coin_OneTimeOffer1000, MarketName.Coin_6, null)),
            (DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY, () => DialogsManager.ShowTavoPromoDialog(null)),
            (DialogsManager.RATE_DIALOG_KEY, () => DialogsManager.ShowRateDialog(null)),
        };
        foreach (var (key, show) in shows)
        {
            show();
            // Existing is not enough: the dialog counts as open once its raycast blocker is off.
            game.RunInStepWithTheClock(() => game.Host.World.Find(key) is { } d && !d.GetComponent<DialogOnWire>()!.raycastBlocker.ActiveSelf, key);
            if (key == DialogsManager.RATE_DIALOG_KEY) continue;
            var dialog = game.Host.World.Find(key)!.GetComponent<DialogOnWire>()!;
            // The one-time offer closes on a second request, once its last-chance note has landed.
            dialog.Hide(null);
            // Lets the last-chance note land before the second request; the other dialogs go
            // through the same two requests.
            game.Host.RunFor(1.6f);
            dialog.Hide(null);
            game.RunInStepWithTheClock(() => game.Host.World.Find(key) is null, key + " gone");
        }
        game.Host.Tap("RateButton");
        game.RunInStepWithTheClock(() => game.Host.World.Find(DialogsManager.RATE_DIALOG_KEY) is null, "rating dialog gone");
        Assert.True(DataLocalSaver.IsAppRated());
        // Compares the whole list, so a further link opened by any of the earlier dialogs would
        // fail here too.
        Assert.Equal([new Uri(config.AndroidRatingURI)], ((RecordedLinks)game.Host.World.Links).Opened);

        // Read while the game is still running, after the dialogs have been shown.
        var events = Events(data);
        Assert.Contains(events, e => e.Contains("\"part_completed_shown_Part_1\"", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Contains("\"dialog_name\":\"OTO_Coin_OneTimeOffer1000\",\"action\":\"Show\"", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Contains("\"dialog_name\":\"TavoPromoDialog\",\"action\":\"show\"", StringComparison.Ordinal));

        EnterCove(game);
        Assert.True(SpecialOffersSystem.shared!.IsRegistered(GameManager.shared!.uiGamePlay));
        Assert.False(SpecialOffersSystem.shared.IsActive);
    }

    static List<string> Events(TempFolder data)
    {
        // The running game may still hold this file open for writing; sharing that denied writing
        // would make the open fail in that case.
        using var file = new FileStream(Path.Combine(data.Path, _Analytics.AnalyticsEventsFile.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }
}
