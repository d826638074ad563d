/*
 * Tests how DialogsManager loads, shows and releases dialogs, using a headless host that taps them
 * as a player would. A test creates a DialogStage first, because that builds the manager and
 * factory behind the static Show methods, then shows a dialog, waits for it to load and settle,
 * and closes it. Two things are tracked throughout: how often the close callback runs, and the
 * factory's LoadedCount, which must fall back once a dialog is gone. A separate table of shows
 * runs with no dialog templates, to cover loads that fail.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine.UI;
using Microsoft.Extensions.Logging;
using _UI;

namespace Game.App.Tests._UI;

public sealed class DialogsManagerTests
{
    /// <summary>
    /// The dialogs hand different types to their close callbacks, so each row wraps its show in a
    /// plain action and one test can serve both.
    /// </summary>
    public static TheoryData<string, Action<Action>> WireDialogsWithOk => new()
    {
        { DialogsManager.ERROR_DIALOG_KEY, closed => DialogsManager.ShowErrorDialog("The location could not start.", _ => closed()) },
        { DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY, closed => DialogsManager.ShowNoRewardedDialog(_ => closed()) },
    };

    /// <summary>
    /// Follows one dialog through three phases: dropping in, when taps are swallowed; at rest, when
    /// the backdrop keeps taps from the screen behind; and leaving, when a second tap must not
    /// close it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(WireDialogsWithOk))]
    public void A_dialog_swallows_taps_while_it_drops_in_then_OK_closes_it_once_and_lets_it_go(string key, Action<Action> show)
    {
        using var stage = new DialogStage();
        var closes = 0;
        show(() => closes++);
        var dialog = stage.Loaded<DialogOnWire>(key);

        // Most of the way down, still swinging: neither the button nor the screen behind takes a tap.
        stage.host.RunFor(0.2f + 0.6f);
        // The blocker being on at 0.8 seconds proves that the next two taps really fall within the
        // drop.
        Assert.True(dialog.raycastBlocker.ActiveSelf);
        stage.host.Tap("OkButton");
        stage.host.Tap("CloseButton");
        Assert.True(dialog.IsShown);

        stage.UntilArrived(dialog);
        // The dialog's dark backdrop takes this tap, so the full-screen button behind it must not
        // count one.
        stage.host.Tap("Dark");
        Assert.Equal(0, stage.screen.BehindTaps);
        Assert.Equal(1, stage.screen.Factory.LoadedCount);

        stage.host.Tap("OkButton");
        stage.host.Tap("CloseButton"); // on its way out: swallowed
        stage.host.RunFor(1f);

        // Two closing buttons were tapped, but the callback may run once only.
        Assert.Equal(1, closes);
        // Both must hold: the factory has released its load, and no dialog object, active or
        // inactive, remains in the world.
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
        Assert.Empty(stage.screen.All<DialogOnWire>());
        Assert.Equal(0, stage.screen.BehindTaps);
    }

    [Fact]
    public void The_error_dialog_shows_its_callers_message_and_its_close_button_closes_it_handing_the_dialog_back()
    {
        using var stage = new DialogStage();
        ErrorInfoDialog? closed = null;
        var closes = 0;
        // Keeps the dialog handed back together with a running count, so a second call would show
        // up as 2.
        DialogsManager.ShowErrorDialog("The location could not start.", d => (closed, closes) = (d, closes + 1));
        var dialog = stage.Loaded<ErrorInfoDialog>(DialogsManager.ERROR_DIALOG_KEY);
        stage.UntilArrived(dialog);

        Assert.Equal("The location could not start.", dialog.infoText.Text);
        Assert.Equal("Oops!", stage.screen.Find<UIText>("Title")!.Text);
        stage.host.Tap("CloseButton");
        stage.host.RunFor(1f);

        // The callback must receive the very instance that was on screen, not merely one of the
        // same type.
        Assert.Same(dialog, closed);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Showing the same dialog twice gives two independent loads. Closing one must lower the count
    /// from 2 to 1 and leave the other in place.
    /// </summary>
    [Fact]
    public void Two_shows_load_two_dialogs_each_released_by_its_own_close()
    {
        using var stage = new DialogStage();
        var closes = 0;
        DialogsManager.ShowNoRewardedDialog(_ => closes++);
        DialogsManager.ShowNoRewardedDialog(_ => closes++);
        // Loading takes frames, so both dialogs are awaited before either is touched.
        stage.host.RunUntil(() => stage.screen.All<DialogOnWire>().Count == 2, 5f);
        Assert.Equal(2, stage.screen.Factory.LoadedCount);

        var first = stage.screen.All<DialogOnWire>()[0];
        first.Hide();
        first.Hide(); // a second hide on the way out changes nothing
        stage.host.RunFor(1f);
        Assert.Equal(1, closes);
        Assert.Equal(1, stage.screen.Factory.LoadedCount);
    }

    /// <summary>
    /// Each callback reports true when it was given no dialog. The market's callback has no
    /// argument, so its row simply reports that it ran. A new Show method belongs in this table, so
    /// that its failing load is covered too.
    /// </summary>
    public static TheoryData<string, Action<Action<bool>>> ShowsOfMissingTemplates => new()
    {
        { DialogsManager.MARKET_DIALOG_KEY, closed => DialogsManager.ShowMarketDialog(() => closed(true)) },
        { DialogsManager.SETTINGS_DIALOG_KEY, closed => DialogsManager.ShowSettingDialog(d => closed(d is null)) },
        { DialogsManager.LOCALE_DIALOG_KEY, closed => DialogsManager.ShowLocaleDialog(d => closed(d is null)) },
        { DialogsManager.RATE_DIALOG_KEY, closed => DialogsManager.ShowRateDialog(d => closed(d is null)) },
        { DialogsManager.PART_COMPLETED_KEY, closed => DialogsManager.ShowPartCompletedDialog(Part, d => closed(d is null)) },
        { DialogsManager.PART_COMPLETED_KEY, closed => DialogsManager.ShowComingSoonDialog(Part, d => closed(d is null)) },
        { DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY, closed => DialogsManager.ShowTavoPromoDialog(d => closed(d is null)) },
        { DialogsManager.FACEBOOK_DIALOG_KEY, closed => DialogsManager.ShowFacebookDialog(d => closed(d is null)) },
        { DialogsManager.REMOVE_ADS_DIALOG_KEY, closed => DialogsManager.ShowRemoveAdsDialog(d => closed(d is null)) },
        { DialogsManager.ONE_TIME_OFFER_DIALOG_KEY,
            closed => DialogsManager.ShowOneTimeOfferDialog(MarketName.Coin_OneTimeOffer500, MarketName.Coin_3, d => closed(d is null)) },
        { DialogsManager.ERROR_DIALOG_KEY, closed => DialogsManager.ShowErrorDialog("x", d => closed(d is null)) },
        { DialogsManager.NO_REWARDED_AVAILABLE_DIALOG_KEY, closed => DialogsManager.ShowNoRewardedDialog(d => closed(d is null)) },
        { DialogsManager.NO_CONNECTION_POPUP, closed => DialogsManager.ShowNoConnectionPopup(d => closed(d is null)) },
        { DialogsManager.INFO_PANEL_POPUP, closed => DialogsManager.ShowInfoPanel("x", true, d => closed(d is null)) },
    };

    // A screen turns its buttons off until the close callback: a load that fails must still give it back.
    [Theory]
    [MemberData(nameof(ShowsOfMissingTemplates))]
    public void A_dialog_that_does_not_exist_is_one_warning_and_each_close_callback_runs_once_with_no_dialog(string key, Action<Action<bool>> show)
    {
        // Without the dialog templates each load fails, while the rest of the screen works as
        // usual.
        using var stage = new DialogStage(withDialogTemplates: false);
        var calls = new List<bool>();
        // Asks one after the other: the second show starts only when the first callback has run,
        // so a failed load must not spoil a later attempt.
        for (var ask = 1; ask <= 2; ask++)
        {
            show(calls.Add);
            stage.host.RunUntil(() => calls.Count == ask, 5f);
        }
        // Extra time in which a late or doubled callback would still be caught by the exact list
        // below.
        stage.host.RunFor(0.5f);

        Assert.Equal([true, true], calls);
        // Two failed asks, but a single warning that names the key: the repeat is not logged
        // again.
        Assert.Contains(key, Assert.Single(stage.screen.Logger.At(LogLevel.Warning)));
        Assert.Empty(stage.screen.Logger.At(LogLevel.Error));
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
    }

    /// <summary>
    /// This strip has no button to tap, so the test only lets time pass and samples it at three
    /// moments: the first frame, 1.5 seconds later near the top, and after another half second,
    /// when it must be gone.
    /// </summary>
    [Fact]
    public void The_no_connection_strip_rises_readable_from_its_first_frame_fades_by_itself_and_is_let_go()
    {
        using var stage = new DialogStage();
        var closes = 0;
        DialogsManager.ShowNoConnectionPopup(_ => closes++);
        var strip = stage.Loaded<NoConnectionScreen>(DialogsManager.NO_CONNECTION_POPUP);
        stage.host.RunFrame();
        // Colours are copied out here because the strip keeps changing them as it fades.
        var atOnce = (strip.text.Color.A, strip.panelImage.Color);
        stage.host.RunFor(1.5f);
        var risen = (strip.text.Color.A, strip.panelImage.Color);

        // Must be read while the strip still exists. The last argument is a tolerance of one unit
        // around the 200 unit rise.
        Assert.Equal(strip.originYPos + 200, strip.textPanel.AnchoredPosition.Y, 1f);
        // Readable from its first frame; only the fade at the top takes it away.
        Assert.Equal((1f, strip.panelOriginColor), atOnce);
        // Text and panel must both have begun to fade; the panel is compared with its own original
        // alpha, which need not be 1.
        Assert.True(risen.Item1 < 1f && risen.Item2.A < strip.panelOriginColor.A, $"still {risen} at the top");
        Assert.Equal("No internet connection. Check your network and try again.", strip.text.Text);
        stage.host.RunFor(0.5f);
        Assert.Equal(1, closes);
        Assert.Equal(0, stage.screen.Factory.LoadedCount);
    }

    /// <summary>
    /// Evaluated when a row's show runs, so each use builds its own part, with NewLife and Victory
    /// as its locations.
    /// </summary>
    static PartInfo Part => global::Game.Core.Tests._MainInfrastructure.Configs.Part(GamePartType.Part_1, LocName.NewLife, LocName.Victory);
}
