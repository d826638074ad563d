/*
 * Checks the hint panels by tapping scene objects by name and reading back the open panel, its
 * text and buttons, and the coins left. Each test builds its own HintPlay, which gives item 0 two
 * steps, A and B, priced by default at 20 coins for a hint and 30 for a detailed text, and
 * disposes of it at the end. Paid and completed steps are recorded first, then the taps follow,
 * with simulated time run after them so the panels can rise or sink before the asserts. A table
 * covers the choice of panel; the other tests cover purchases, double taps, closing, items without
 * hints and a slow store.
 */
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using Engine.Localization;

namespace Game.App.Tests._UI;

public sealed class HintsControllerTests
{
    /// <summary>
    /// Scene object names handed to the host's tap; the icon's suffix has to match HintPlay.Item,
    /// which is 0, because only that item is given the two known steps.
    /// </summary>
    const string Icon = "ItemIcon_0", Use = "UseHintButton", Detailed = "DetailedHintButton", Next = "NextHintButton";

    /// <summary>What the player has, what is already paid and done, the taps, and what then shows and what is left.</summary>
    public sealed record Case(string Name, int Coins, int[] Paid, int[] DetailedPaid, int[] Completed, string[] Taps,
        PanelType? Opens, LocalizedString? Text, string Buttons, int CoinsAfter, int[] PaidAfter, int[] DetailedAfter, int Price = 20)
    {
        /// <summary>
        /// A record would print its members, with the arrays as bare type names, so the sentence in
        /// Name is returned to keep a failing row recognisable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Shared with HintPlay so that the expected text is looked up from the same entries that were
    /// put in the location's list.
    /// </summary>
    static readonly LocalizedString A = HintPlay.StepA, ADetailed = HintPlay.StepADetailed, B = HintPlay.StepB;

    /// <summary>
    /// Buttons lists the visible extras in the fixed order mark, next, detailed, and is compared
    /// only in rows that open HINT_SHOWN; a null Text is likewise not compared. The sums follow the
    /// default prices: 100 coins less a 20 hint leaves 80, 100 less a 30 detailed text leaves 70,
    /// and 20 coins fall short of 30, so that row ends in the market with its coins untouched.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("enough coins and nothing paid: the button offers the hint, nothing is charged yet",
            100, [], [], [], [Icon], PanelType.HINT_BTN, null, "", 100, [], []),
        new("short of coins and nothing paid: the market",
            10, [], [], [], [Icon], PanelType.MARKET, null, "", 10, [], []),
        new("a paid step opens its text free, with no coins at all, offering its detailed text",
            0, [0], [], [], [Icon], PanelType.HINT_SHOWN, A, "detailed", 0, [0], []),
        new("a paid detailed text is shown instead of the main one, and not offered again",
            0, [0], [0], [], [Icon], PanelType.HINT_SHOWN, ADetailed, "", 0, [0], [0]),
        new("buying the hint charges its price once and keeps it paid",
            100, [], [], [], [Icon, Use], PanelType.HINT_SHOWN, A, "detailed", 80, [0], []),
        new("a hint that costs nothing is offered with no coins and shown free",
            0, [], [], [], [Icon, Use], PanelType.HINT_SHOWN, A, "detailed", 0, [0], [], Price: 0),
        new("buying the detailed text charges its price and shows it",
            100, [0], [], [], [Icon, Detailed], PanelType.HINT_SHOWN, ADetailed, "", 70, [0], [0]),
        new("the detailed text without its price opens the market and charges nothing",
            20, [0], [], [], [Icon, Detailed], PanelType.MARKET, null, "", 20, [0], []),
        new("once the paid step is done, the icon shows it again, marked, with the next hint on offer",
            100, [0], [], [0], [Icon], PanelType.HINT_SHOWN, A, "mark next", 100, [0], []),
        new("the next hint is bought from the done step",
            100, [0], [], [0], [Icon, Next], PanelType.HINT_SHOWN, B, "detailed", 80, [0, 1], []),
        new("the done step with no coins for the next hint: the market",
            10, [0], [], [0], [Icon], PanelType.MARKET, null, "", 10, [0], []),
        new("the next step already paid opens at once",
            0, [0, 1], [], [0], [Icon], PanelType.HINT_SHOWN, B, "detailed", 0, [0, 1], []),
        new("every step done: the last one, marked, with nothing more to buy",
            100, [0, 1], [], [0, 1], [Icon], PanelType.HINT_SHOWN, B, "mark", 100, [0, 1], []),
    };

    /// <summary>
    /// Runs one row of the table: record the past, tap, then compare the panel, text, buttons,
    /// coins and saved payments. Payments are read back from the provider, so a panel that opens
    /// without its purchase being saved fails too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_on_an_icon_opens_the_panel_its_coins_and_paid_steps_call_for_and_charges_only_what_it_sells(Case c)
    {
        // The detailed price is left at 30 in each row; only the price of the main hint varies.
        using var hints = new HintPlay(c.Coins, c.Price);
        // These write the records directly and take no coins, which is why a row can start with a
        // paid step and 0 coins.
        foreach (var step in c.Paid) hints.Paid(step);
        foreach (var step in c.DetailedPaid) hints.PaidDetailed(step);
        foreach (var step in c.Completed) hints.Completed(step);

        // Each tap is followed by 1.5 seconds, so in a row such as icon then use button the second
        // tap meets a panel that has already risen.
        foreach (var tap in c.Taps) hints.TapAndSettle(tap);

        Assert.Equal(c.Opens, hints.Open);
        var shown = hints.Controller.hintShownPanel;
        if (c.Text is not null) Assert.Equal(HintPlay.Text(c.Text), hints.ShownText);
        if (c.Opens == PanelType.HINT_SHOWN)
        {
            // Built from what is active in the scene, in the order the table uses: a done step A
            // with B for sale gives "mark next".
            string[] buttons =
            [
                .. shown.markIcon.SceneObject.ActiveSelf ? ["mark"] : Array.Empty<string>(),
                .. shown.nextHintButtonCoinsSystem.ActiveSelf ? ["next"] : Array.Empty<string>(),
                .. shown.detailedHintButtonCoinsSystem.ActiveSelf ? ["detailed"] : Array.Empty<string>(),
            ];
            Assert.Equal(c.Buttons, string.Join(' ', buttons));
        }
        Assert.Equal(c.CoinsAfter, hints.Coins);
        // Only steps 0 and 1 exist, and the filter keeps their order, so the expected arrays must
        // be ascending.
        Assert.Equal(c.PaidAfter, new[] { 0, 1 }.Where(hints.IsPaid));
        Assert.Equal(c.DetailedAfter, new[] { 0, 1 }.Where(s => hints.Hints.IsDetailedHintUsed(HudPlay.LocName, HintPlay.Item, s)));
        // Only the open panel is up; the rest are parked out of the pointer's way.
        foreach (var panel in new HintPanelBase[] { hints.Controller.hintButtonPanel, shown, hints.Controller.hintMarketPanel })
            Assert.Equal(panel.panelType == c.Opens, panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With nothing paid, step 0 is current and is merely offered. With step 0 paid and done, that
    /// step is shown again and step 1 becomes the current one. A shownStep of -1 means that no text
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(new int[0], PanelType.HINT_BTN, -1)]
    [InlineData(new[] { 0 }, PanelType.HINT_SHOWN, 0)]
    public void When_coins_come_in_from_the_market_the_hint_is_offered_and_only_a_paid_step_opens_as_paid(int[] paid, PanelType opens, int shownStep)
    {
        // With no coins the current step cannot be bought, so both rows have to pass through the
        // market first.
        using var hints = new HintPlay(coins: 0);
        foreach (var step in paid) hints.Paid(step);
        foreach (var step in paid) hints.Completed(step);
        hints.TapIcon();
        Assert.Equal(PanelType.MARKET, hints.Open);

        // The purchase handler grants the coins; the panel hears the store's answer after it.
        hints.SetCoins(100);
        // The store's answer is delivered by a direct call, with no purchase made, so the coins
        // are exactly the 100 set above.
        hints.Controller.hintMarketPanel.OnProductPurchased(hints.Play.Stage.Purchaser.GetDataByType(MarketName.Coin_1));
        hints.Play.Stage.Host.RunFor(1.5f);

        Assert.Equal(opens, hints.Open);
        if (shownStep >= 0) Assert.Equal((shownStep, HintPlay.Text(A)), (hints.Controller.hintShownPanel.HintStepIndex, hints.ShownText));
        // The current step (0 or 1) is still unpaid and nothing was charged.
        Assert.False(hints.IsPaid(paid.Length));
        // Still 100: returning from the market must only offer the 20 coin hint, not buy it on the
        // player's behalf.
        Assert.Equal(100, hints.Coins);
    }

    /// <summary>
    /// Guards against charging twice while the panel is on its way out: one purchase leaves 80 of
    /// the 100 coins, a second would leave 60.
    /// </summary>
    [Fact]
    public void A_second_tap_on_the_hint_button_while_it_sinks_pays_nothing_more()
    {
        using var hints = new HintPlay(coins: 100);
        hints.TapIcon();

        // Plain taps are used here because TapAndSettle would run 1.5 seconds between them and the
        // panel would be gone before the second.
        hints.Play.Stage.Host.Tap(Use);
        hints.Play.Stage.Host.Tap(Use);
        hints.Play.Stage.Host.RunFor(1.5f);

        Assert.Equal((PanelType.HINT_SHOWN, 80), (hints.Open, hints.Coins));
        Assert.Contains("hint_used", hints.Play.Stage.Events);
        Assert.Contains("hint_used_id", hints.Play.Stage.Events);
    }

    /// <summary>
    /// Covers three ways of leaving an open panel. The state after each is copied into a tuple at
    /// once, since the next taps change it, and the copies are compared at the end.
    /// </summary>
    [Fact]
    public void A_tap_beside_the_panel_or_on_the_icon_again_closes_it_and_lowers_the_icon_and_another_icon_takes_over()
    {
        using var hints = new HintPlay(coins: 100);
        hints.TapIcon();
        hints.TapAndSettle("OutsideClickToClose");
        // A SelectedIndex of -1 means no icon is selected; the outside-click catcher must be off
        // as well, not just the panel.
        var afterOutside = (hints.Open, hints.Play.SelectedIndex, hints.Play.Icon(0).IsPopped, hints.Controller.outsideClickToCloseHintBtn.SceneObject.ActiveSelf);

        // The first tap opens the panel again and the second, on the same icon, must close it.
        hints.TapIcon();
        hints.TapIcon();
        var afterSecondTap = (hints.Open, hints.Play.SelectedIndex);

        // The panel of item 0 is opened once more so that the tap on icon 2 has something to
        // replace.
        hints.TapIcon();
        hints.TapAndSettle("ItemIcon_2");
        var afterOther = (hints.Open, hints.Play.SelectedIndex, hints.Play.Icon(0).IsPopped);

        Assert.Equal(((PanelType?)null, -1, false, false), afterOutside);
        Assert.Equal(((PanelType?)null, -1), afterSecondTap);
        // The offer is open again but belongs to item 2, and icon 0 is lowered although it was not
        // tapped a second time.
        Assert.Equal(((PanelType?)PanelType.HINT_BTN, 2, false), afterOther);
        Assert.Equal(100, hints.Coins);
    }

    /// <summary>
    /// An empty step list still lets the icon be selected, so the expected index is 1 while no
    /// panel is open.
    /// </summary>
    [Fact]
    public void An_item_without_hints_opens_nothing_charges_nothing_and_puts_away_the_panel_of_the_item_before()
    {
        using var hints = new HintPlay(coins: 100);
        // The list is emptied before any tap, and only for item 1; item 0 keeps its steps so that
        // its panel can be open when the selection moves.
        hints.Play.Location.textsData.hintsData[1] = new HintData("Thing1", []);
        hints.TapIcon();

        hints.TapAndSettle("ItemIcon_1");

        Assert.Equal((null, 1, 100), (hints.Open, hints.Play.SelectedIndex, hints.Coins));
        Assert.False(hints.Controller.hintButtonPanel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Resetting the display has to clear the controller's panel, its outside-click catcher and its
    /// hold on the location; the last is checked because a kept location would tie the hints to a
    /// game that has ended.
    /// </summary>
    [Fact]
    public void A_panel_open_when_the_game_ends_is_put_away_and_does_not_come_back_with_the_next_location()
    {
        using var hints = new HintPlay(coins: 100);
        hints.TapIcon();

        // As the game flow does when the location's game ends.
        hints.Play.Hud.ResetUIItemsState();
        hints.Play.Stage.Host.RunFor(1f);

        Assert.Null(hints.Open);
        Assert.All(new HintPanelBase[] { hints.Controller.hintButtonPanel, hints.Controller.hintShownPanel, hints.Controller.hintMarketPanel },
            panel => Assert.False(panel.SceneObject.ActiveSelf));
        Assert.False(hints.Controller.outsideClickToCloseHintBtn.SceneObject.ActiveSelf);
        Assert.Null(hints.Controller.location);
    }

    /// <summary>
    /// Follows the two store buttons through four moments: store closed, store open, purchase
    /// running and purchase cancelled. They are expected to change together, even though only the
    /// first is tapped.
    /// </summary>
    [Fact]
    public void The_market_keeps_its_store_buttons_off_while_the_store_is_closed_or_a_purchase_runs_and_free_coins_say_none_are_ready()
    {
        // A store slow to start, so the market opens before it.
        using var hints = new HintPlay(coins: 0, store: s => s.initializeDelayMilliseconds = 10000);
        var market = hints.Controller.hintMarketPanel;
        // Opening takes 1.5 of the store's 10 seconds of delay, so the market is seen while the
        // store is still closed.
        hints.TapIcon();
        var closedStore = (market.buyCoins1Btn.Interactable, market.buyCoins2Btn.Interactable);
        // Kept now because the same label shows "$0.99" once the store is open.
        var closedPrice = market.buyCoins1PriceText.Text;
        Assert.Contains("hint_market_opened", hints.Play.Stage.Events);

        // The 15 second limit leaves room for the 10 second start.
        hints.Play.Stage.Host.RunUntil(() => hints.Play.Stage.Purchaser.isInitialized(), 15f);
        var open = (market.buyCoins1Btn.Interactable, market.buyCoins2Btn.Interactable);
        // The purchase stays pending until the cancel button is tapped, which gives time to read
        // the buttons in between.
        hints.TapAndSettle("BuyCoins1Button");
        var buying = (market.buyCoins1Btn.Interactable, market.buyCoins2Btn.Interactable);
        hints.TapAndSettle("CancelButton");
        var afterFailure = (market.buyCoins1Btn.Interactable, market.buyCoins2Btn.Interactable);

        hints.TapAndSettle("FreeCoinsButton");

        Assert.Equal((false, false), closedStore);
        Assert.Equal((true, true), open);
        Assert.Equal((false, false), buying);
        Assert.Equal((true, true), afterFailure);
        Assert.Equal(HintPlay.Text(new LocalizedString("Hud", "hintStoreClosed")), closedPrice);
        Assert.Equal("$0.99", market.buyCoins1PriceText.Text);
        Assert.True(hints.Play.Stage.Host.World.Find("NoRewardedAvailableDialog") is { ActiveInHierarchy: true });
        // Neither the cancelled purchase nor the free coins button may grant anything, and the
        // market stays open behind the dialog.
        Assert.Equal(0, hints.Coins);
        Assert.Equal(PanelType.MARKET, hints.Open);
    }
}
