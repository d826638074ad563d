/*
 * Checks the offer and promotion dialogs one by one: one-time offer, removal of advertisements,
 * finished part, rating, social page, promoted game and special offer. Most tests ask
 * DialogsManager to show a dialog, fetch it with OfferStage.Open, tap its buttons by name and run
 * the host long enough for it to hide. The stage's store only records what was asked for, and the
 * test itself then reports success or failure, so each answer can be tried separately. Opened
 * pages are collected in stage.Links and compared in order.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;
using Engine.UI;
using _UI;

namespace Game.App.Tests._UI;

public sealed class OfferDialogsTests
{
    /// <summary>
    /// Passes Coin_OneTimeOffer1000 as the product on sale and Coin_6 as the second one, then
    /// returns the opened dialog. The callback's argument is dropped, so closed only tells that the
    /// dialog has closed; leave it null when that does not matter.
    /// </summary>
    static OneTimeOfferDialog OpenOneTimeOffer(OfferStage stage, Action? closed = null)
    {
        DialogsManager.ShowOneTimeOfferDialog(MarketName.Coin_OneTimeOffer1000, MarketName.Coin_6, _ => closed?.Invoke());
        return stage.Open<OneTimeOfferDialog>(DialogsManager.ONE_TIME_OFFER_DIALOG_KEY);
    }

    [Fact]
    public void The_one_time_offer_shows_store_prices_and_closes_only_on_a_close_after_its_last_chance_note_has_landed()
    {
        using var stage = new OfferStage();
        var closes = 0;
        var dialog = OpenOneTimeOffer(stage, () => closes++);
        Assert.Equal("$9.99", dialog.newPriceText.Text);
        Assert.Equal("$19.99", dialog.oldPriceText.Text);
        Assert.Equal("x1000", dialog.coinsCountText.Text);

        // The first close does not hide the offer; it only brings up the last-chance note.
        stage.Host.Tap("CloseButton");
        Assert.True(dialog._areYouSurePopUp.SceneObject.ActiveSelf);
        stage.Host.RunFor(0.5f);
        stage.Host.Tap("CloseButton"); // the note is still falling
        // Two seconds after the first close the note has landed: CanHide is now true, yet the
        // offer is still up, so the tap made during the fall was ignored and not kept for later.
        stage.Host.RunFor(1.5f);
        Assert.True(dialog.IsShown);
        Assert.True(dialog.CanHide);

        stage.Host.Tap("CloseButton");
        stage.Host.RunFor(1.2f);
        // Three taps on the close button, but one closing call.
        Assert.Equal(1, closes);
        Assert.False(stage.IsUp(DialogsManager.ONE_TIME_OFFER_DIALOG_KEY));
        Assert.Empty(stage.Store.Bought);
    }

    // What the store answers to the buy button: whether the offer then closes.
    [Theory]
    [InlineData("bought", true)]
    [InlineData("cancelled", false)]
    [InlineData("failed", false)]
    [InlineData("another product bought", false)]
    public void Buying_the_one_time_offer_closes_it_at_once_only_when_its_own_product_is_bought(string answer, bool closes)
    {
        using var stage = new OfferStage();
        var closed = 0;
        var dialog = OpenOneTimeOffer(stage, () => closed++);
        stage.Host.Tap("BuyButton");
        // The tap only places the order; nothing is decided until the test answers through Succeed
        // or Fail.
        Assert.Equal(["oto_1000"], stage.Store.Bought);

        switch (answer)
        {
            case "bought": stage.Store.Succeed("oto_1000"); break;
            case "cancelled": stage.Store.Fail("oto_1000", "UserCancelled"); break;
            case "failed": stage.Store.Fail("oto_1000", "PaymentDeclined"); break;
            // A success for another product id, which the open dialog hears as well and must not
            // take for its own.
            default: stage.Store.Succeed("coins_6"); break;
        }
        stage.Host.RunFor(1.2f);

        Assert.Equal(closes ? 1 : 0, closed);
        // No answer brings up the last-chance note; that belongs to the close button.
        Assert.False(dialog._areYouSurePopUp.SceneObject.ActiveSelf);
        // A closed dialog hears the store no more.
        if (closes) stage.Store.Succeed("oto_1000");
        // A second success for the same product must leave the count at 1, which would fail if the
        // closed dialog were still listening.
        Assert.Equal(closes ? 1 : 0, closed);
    }

    [Theory]
    [InlineData("bought", true)]
    [InlineData("failed", false)]
    [InlineData("another product bought", false)]
    public void The_remove_ads_offer_sells_at_the_store_price_and_closes_when_the_removal_is_bought(string answer, bool closes)
    {
        using var stage = new OfferStage();
        var closed = 0;
        DialogsManager.ShowRemoveAdsDialog(_ => closed++);
        var dialog = stage.Open<RemoveAdsDialog>(DialogsManager.REMOVE_ADS_DIALOG_KEY);
        // Read before the tap, while the dialog is sure to be open.
        Assert.Equal("$2.99", dialog.priceText.Text);

        stage.Host.Tap("BuyButton");
        Assert.Equal(["remove_ads"], stage.Store.Bought);
        if (answer == "bought") stage.Store.Succeed("remove_ads");
        else if (answer == "failed") stage.Store.Fail("remove_ads", "UserCancelled");
        else stage.Store.Succeed("coins_6");
        // Long enough for the dialog to hide; the closing call is counted only after this run.
        stage.Host.RunFor(1.2f);

        Assert.Equal(closes ? 1 : 0, closed);
    }

    [Fact]
    public void Before_the_store_is_ready_the_offers_read_an_unknown_price_and_their_buy_buttons_are_off()
    {
        // The store is left unstarted, so no product has a price yet and both price texts fall
        // back to "...".
        using var stage = new OfferStage(storeStarted: false);
        var dialog = OpenOneTimeOffer(stage);
        Assert.Equal("...", dialog.newPriceText.Text);
        Assert.Equal("...", dialog.oldPriceText.Text);
        stage.Host.Tap("BuyButton");
        // An empty list shows that the tap never reached the store, not merely that no purchase
        // was completed.
        Assert.Empty(stage.Store.Bought);
    }

    // Part, completed or coming soon, next part ready: the title, the message, the ready line (null: hidden).
    public static TheoryData<GamePartType, bool, bool, string, string, string?> PartSetUps => new()
    {
        { GamePartType.Part_1, true, true, "Part complete!", "Merrow Bay is safe, for now. But who is calling on the radio?", "Part 2 is ready: follow the signal beyond the snowline!" },
        { GamePartType.Part_1, true, false, "Part complete!", "Merrow Bay is safe, for now. But who is calling on the radio?", null },
        { GamePartType.Part_2, false, true, "The bunker door is open. What waits in the dark?", "New chapters are on their way. Stay tuned!", null },
    };

    [Theory]
    [MemberData(nameof(PartSetUps))]
    public void The_part_dialog_shows_a_finished_part_or_the_coming_soon_notice(GamePartType part, bool completed, bool nextReady,
        string title, string message, string? ready)
    {
        using var stage = new OfferStage();
        var info = stage.Config.GetPartInfo(part)!;
        // Set on the part's info before the dialog is shown, as the dialog is given this same
        // object.
        info.isNextPartReady = nextReady;
        // Both calls open the same PartCompletedDialog under one key; they differ in the texts
        // they fill in.
        if (completed) DialogsManager.ShowPartCompletedDialog(info, null);
        else DialogsManager.ShowComingSoonDialog(info, null);
        var dialog = stage.Open<PartCompletedDialog>(DialogsManager.PART_COMPLETED_KEY);

        Assert.Equal(title, Text(dialog.titleText));
        Assert.Equal(message, Text(dialog.partOverText));
        // The ready line needs a completed part as well as a ready next one: the Part_2 row has
        // nextReady true but is only coming soon, so its line stays hidden.
        Assert.Equal(ready is not null, dialog.partReadyText.SceneObject.ActiveSelf);
        if (ready is not null) Assert.Equal(ready, Text(dialog.partReadyText));
        Assert.Same(info.packIcon, dialog.locationIcon.Sprite);

        stage.Host.Tap("SocialButton");
        stage.Host.RunFor(1.2f);
        // One tap opens the page and also closes the dialog.
        Assert.Equal([stage.Config.FacebookPageLink], stage.Links);
        Assert.False(stage.IsUp(DialogsManager.PART_COMPLETED_KEY));
    }

    [Fact]
    public void Rating_is_remembered_opens_the_rating_page_and_the_last_stars_glow_ends_with_the_dialog()
    {
        using var stage = new OfferStage();
        DialogsManager.ShowRateDialog(null);
        var dialog = stage.Open<RateDialog>(DialogsManager.RATE_DIALOG_KEY);
        // Gives the stars time to land before their scales are compared.
        stage.Host.RunFor(3f);

        // All have landed; only the last star's glow goes on growing.
        var scales = dialog.stars.Select(s => s.topStarPulse.Transform.LocalScale.X).ToArray();
        stage.Host.RunFor(0.5f);
        // Scales taken half a second apart: the first four are equal and only the fifth has
        // changed, which gives false four times and then true.
        Assert.Equal([false, false, false, false, true], dialog.stars.Select((s, i) => s.topStarPulse.Transform.LocalScale.X != scales[i]));
        Assert.All(dialog.stars, s => Assert.Equal(System.Numerics.Vector2.Zero, s.topStarRT.AnchoredPosition));
        Assert.All(dialog.stars, s => Assert.Equal(1f, s.topStar.Alpha));

        stage.Host.Tap("RateButton");
        stage.Host.RunFor(1.2f);
        Assert.True(DataLocalSaver.IsAppRated());
        Assert.Equal([stage.Config.AndroidRatingURI], stage.Links);
        Assert.False(stage.IsUp(DialogsManager.RATE_DIALOG_KEY));
        // KillById returns how many tweens it ended, so 0 for each star means that none was left
        // running after the dialog closed, the last star's endless glow included.
        Assert.All(dialog.stars, s => Assert.Equal(0, stage.Host.World.Tweens.KillById(s)));
    }

    [Fact]
    public void The_join_button_pays_its_coins_once_on_the_return_from_the_page_and_the_page_buttons_open_their_pages()
    {
        using var stage = new OfferStage();
        DialogsManager.ShowFacebookDialog(null);
        stage.Open<FacebookDialog>(DialogsManager.FACEBOOK_DIALOG_KEY);
        // Taken once, before the first tap, so both rounds are measured against the same start.
        var start = stage.Coins.GetResourceCount(ResourceType.Coins);

        // Both rounds expect the same total: the first return pays coinsCountForRewarded, the
        // second must add nothing.
        for (var round = 0; round < 2; round++)
        {
            stage.Host.Tap("JoinButton");
            // Pausing and resuming stands for leaving to the page and coming back; the payment is
            // due on the return, and the frame after it lets it take effect.
            stage.Host.World.SetApplicationPaused(true);
            stage.Host.World.SetApplicationPaused(false);
            stage.Host.RunFrame();
            Assert.Equal(start + stage.Config.coinsCountForRewarded, stage.Coins.GetResourceCount(ResourceType.Coins));
        }
        stage.Host.Tap("PageButton");
        stage.Host.Tap("PhotosButton");
        // The links come in tap order: two joins and the page button open the Facebook page, then
        // the photos button opens the Instagram page.
        Assert.Equal([stage.Config.FacebookPageLink, stage.Config.FacebookPageLink, stage.Config.FacebookPageLink, stage.Config.InstagramPageLink], stage.Links);

        // A later showing of the dialog pays nothing either.
        DialogsManager.ShowFacebookDialog(null);
        stage.Host.RunFor(1.2f);
        Assert.Equal(start + stage.Config.coinsCountForRewarded, stage.Coins.GetResourceCount(ResourceType.Coins));
    }

    // The promoted game's store links as set: which store buttons show.
    [Theory]
    [InlineData("https://example.invalid/android", "https://example.invalid/ios", true, true)]
    [InlineData("https://example.invalid/android", "", false, true)]
    [InlineData("", "https://example.invalid/ios", true, false)]
    public void The_promotion_shows_the_store_buttons_whose_links_are_set_and_a_tap_opens_that_store(string android, string ios, bool apple, bool google)
    {
        // The links are handed over through the stage's configuration callback, so they are in
        // place before the dialog is shown.
        using var stage = new OfferStage(c =>
        {
            c.GooglePlay_TAVO_StoreLink = android;
            c.AppStore_TAVO_Link = ios;
        });
        DialogsManager.ShowTavoPromoDialog(null);
        var dialog = stage.Open<TavoPromoDialog>(DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY);
        // Each store's items follow its own link: an empty App Store link hides the iOS items and
        // leaves the Android ones, and the other way round.
        Assert.Equal(google, dialog.itemsToEnableForAndroid[0].ActiveSelf);
        Assert.Equal(apple, dialog.itemsToEnableForIOS[0].ActiveSelf);

        // Taps a button that is on show; where both links are set, the Android one is used.
        stage.Host.Tap(google ? "AndroidStoreButton" : "AppleStoreButton");
        stage.Host.RunFor(1.2f);
        Assert.Equal([google ? android : ios], stage.Links);
        Assert.True(DataLocalSaver.IsStoreOpened());
        Assert.False(stage.IsUp(DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY));
    }

    [Fact]
    public void The_special_offer_shows_the_store_price_beside_twice_it_and_buying_it_ends_the_offer_for_good()
    {
        using var stage = new OfferStage();
        var root = new SceneObject(nameof(SpecialOffersSystem));
        var offers = root.AddComponent<SpecialOffersSystem>();
        // Built by hand on the stage's own purchaser and saved data, so that a success reported by
        // the stage's store reaches it and its saved keys can be read back.
        offers.Construct(stage.Store.Purchaser, stage.Saved, TimeProvider.System, Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance);
        stage.Host.World.Add(root);
        SpecialOfferDialog dialog = null!;
        // The variable is filled when the builder runs, so it must not be used before that.
        stage.Dialogs.screen.Add("Offers", canvas => dialog = SpecialOfferDialogBuilder.Build(canvas));
        stage.Host.RunFrame();

        dialog.Show();
        stage.Saved.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, nameof(MarketName.SPECIAL_OFFER_25));
        // Activated after the dialog is shown and the offer type is saved; the prices are read
        // half a second later.
        offers.ActivateListeners();
        stage.Host.RunFor(0.5f);
        // The price beside it is twice the store's: 2 x 4.99 = 9.98.
        Assert.Equal(("$4.99", "$9.98", "2500 coins"), (dialog.priceText.Text, dialog.fakePrice.Text, dialog.valueText.Text));

        stage.Host.Tap("BuyButton");
        Assert.Equal(["special_25"], stage.Store.Bought);
        stage.Store.Succeed("special_25");
        stage.Host.RunFor(0.5f);

        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.True(offers.IsPurchased);
        // The purchase is kept in the saved data: the flag is 1 and the offer type is removed, so
        // the offer is over for later runs too.
        Assert.Equal(1, stage.Saved.GetInt(SpecialOffersSystem.IS_OFFER_PURCHASED_KEY));
        Assert.False(stage.Saved.HasKey(SpecialOffersSystem.OFFER_TYPE_KEY));

        // Shown again, a tap on the dark screen puts it away.
        dialog.Show();
        stage.Host.RunFor(0.5f);
        // A point near the corner of the screen, away from the dialog's own buttons.
        stage.Host.Tap(Engine.Hosting.PointerTarget.ScreenPoint(40, 40));
        stage.Host.RunFor(0.5f);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the text actually on show from the UIText on the same object, so the tests compare
    /// finished sentences and not localisation keys.
    /// </summary>
    static string Text(LocalizedText text) => text.SceneObject.GetComponent<UIText>()!.Text;
}
