/*
 * Checks by pixel counts that the dialogs raised through DialogsManager put a panel in the middle
 * of the window and draw their art. OfferStage supplies the dialogs and their services over the
 * same World that the window host renders. A table pairs a screenshot name and a dialog key with
 * the call that raises the dialog, and the loop shows, captures, measures and hides them in turn.
 * SpecialOfferDialog is built on the stage's screen instead and driven by hand at the end.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;
using Engine.Rendering;
using Game.App.Tests.Support;
using _UI;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The offer, rating and social dialogs drawn in a real window over a plain background, saved for
// a person to look at: each panel hangs in the middle, its art and texts drawn.
[Collection(WindowCollection.Name)]
public sealed class OfferDialogsWindowTests(ITestOutputHelper output)
{
    static readonly Color Background = new(0.55f, 0.7f, 0.8f);

    [SkippableFact]
    public void Every_offer_rating_and_social_dialog_draws_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new OfferStage(world: world);
        // The pixel counts below compare against this flat colour, so the camera and the Drawn
        // calls must use the same value.
        world.Cameras.Main!.BackgroundColor = Background;
        SpecialOfferDialog special = null!;
        stage.Dialogs.screen.Add("Offers", canvas => special = SpecialOfferDialogBuilder.Build(canvas));
        using var host = Open(world, cache.Path);
        var part = stage.Config.GetPartInfo(GamePartType.Part_1)!;
        // The test parts name no picture of their own.
        foreach (var info in stage.Config.partsInfo) info.packIcon = new Sprite("ui/offers/promo_game");

        // The first two rows share one key, so the first dialog has to be gone before the second
        // is looked up.
        var shows = new (string Shot, string Key, Action Show)[]
        {
            ("dialog-part-completed.png", DialogsManager.PART_COMPLETED_KEY, () => DialogsManager.ShowPartCompletedDialog(part, null)),
            ("dialog-coming-soon.png", DialogsManager.PART_COMPLETED_KEY, () => DialogsManager.ShowComingSoonDialog(stage.Config.GetPartInfo(GamePartType.Part_2)!, null)),
            ("dialog-rate.png", DialogsManager.RATE_DIALOG_KEY, () => DialogsManager.ShowRateDialog(null)),
            ("dialog-social.png", DialogsManager.FACEBOOK_DIALOG_KEY, () => DialogsManager.ShowFacebookDialog(null)),
            ("dialog-remove-ads.png", DialogsManager.REMOVE_ADS_DIALOG_KEY, () => DialogsManager.ShowRemoveAdsDialog(null)),
            ("dialog-one-time-offer.png", DialogsManager.ONE_TIME_OFFER_DIALOG_KEY,
                () => DialogsManager.ShowOneTimeOfferDialog(MarketName.Coin_OneTimeOffer1000, MarketName.Coin_6, null)),
            ("dialog-promo.png", DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY, () => DialogsManager.ShowTavoPromoDialog(null)),
        };
        foreach (var (shot, key, show) in shows)
        {
            show();
            var image = Capture(host, output, shot, 2.5f);
            Assert.True(Drawn(image, Background, 440, 300, 840, 420) > 30000, $"{key}: no panel in the middle");
            Assert.True(Colours(image) > 40, $"{key}: its art is missing");
            var dialog = stage.Dialogs.screen.Find<DialogOnWire>(key)!;
            // The first Hide of the one-time offer leads to its last-chance state, which gets its
            // own picture; the Hide after this block then closes it.
            if (dialog is OneTimeOfferDialog)
            {
                dialog.Hide(null);
                Capture(host, output, "dialog-one-time-offer-last-chance.png", 1.8f);
            }
            dialog.Hide(null);
            // Lets the closing finish, so that the next picture holds one dialog and not the
            // remains of the last.
            RunFor(host, 1.2f);
        }

        special.Show();
        // The stored offer type has to name the same offer that is activated on the next line.
        stage.Saved.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, nameof(MarketName.SPECIAL_OFFER_25));
        special.OnActivated(MarketName.SPECIAL_OFFER_25);
        var offer = Capture(host, output, "dialog-special-offer.png", 1.2f);
        Assert.True(Drawn(offer, Background, 440, 300, 840, 420) > 30000, "The special offer is not in the middle");
    }
}
