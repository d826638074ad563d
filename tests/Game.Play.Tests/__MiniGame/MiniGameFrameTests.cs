/*
 * Plays the lamps mini-game from outside, through taps on named objects, and checks coins, locks,
 * analytics and completion. Each test builds its own MiniGameStage, usually closes the opening
 * line with ReadIntro because the game ignores lamps until then, taps, and lets time run for the
 * one-second shine. Values that change later are captured in locals between steps and asserted at
 * the end. The stage's Heard list gives the order of shown lines, paid actions and completion.
 */
using _LocationsCore;
using Engine;
using Microsoft.Extensions.Logging;

namespace Game.Play.Tests.__MiniGame;

// The lamps mini-game played through its frame with real taps: light 1, 2, 3 in order to win.
public sealed class MiniGameFrameTests
{
    /// <summary>
    /// The object name given in LampsGame.Register, which also appears in each analytics entry.
    /// </summary>
    const string Name = "LampsMiniGame";

    [Fact]
    public void The_opening_line_holds_the_game_until_read_then_lamps_in_order_win_and_complete_once()
    {
        var stage = new MiniGameStage();

        // Tapped while the opening line is still open, so it must not count.
        stage.Tap("Lamp_1");
        var litBeforeReading = stage.Game.Lit;
        stage.ReadIntro();
        stage.Tap("Lamp_1");
        stage.Tap("Lamp_2");
        stage.Tap("Lamp_3");
        // Read straight after the winning tap, because the locks are of interest only while the
        // shine is playing.
        var lockedWhileShining = !stage.Usable("SkipButton") && !stage.Usable("RestartButton") && stage.Usable("MiniGameInteractionBlocker");
        // The shine lasts 1 s: at 0.5 s completion must not have come, and at 1.5 s in total it
        // must have come exactly once.
        stage.Host.RunFor(0.5f);
        var completedEarly = stage.Heard.Contains("completed");
        stage.Host.RunFor(1f);

        Assert.Equal(0, litBeforeReading);
        Assert.True(stage.Frame.DataContainer.TextsData.InitialTextCompleted);
        Assert.True(stage.Game.IsWon);
        Assert.True(lockedWhileShining, "Skip, restart and the pieces must be locked while the win plays");
        Assert.False(completedEarly);
        Assert.Equal(["The radio said: meet at the cove. Nobody is here. Hello?", "completed"], stage.Heard);
        Assert.Equal(100, stage.CoinCount);
    }

    /// <summary>
    /// An empty name shows nothing. A field belonging to the base LocationTextsData and a field
    /// that does not exist both show the missing-text line.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(nameof(LocationTextsData.clueReady), LocationTextExtensions.MissingTextLine)]
    [InlineData("noSuchLine", LocationTextExtensions.MissingTextLine)]
    public void An_opening_line_comes_only_from_the_location_s_own_texts(string fieldName, string? shown)
    {
        var stage = new MiniGameStage(openingLine: fieldName);

        Assert.Equal(shown is null ? [] : [shown], stage.Heard);
        // ReadIntro is not called here, so the opening text remains uncompleted in all three
        // cases.
        Assert.False(stage.Frame.DataContainer.TextsData.InitialTextCompleted);
    }

    /// <summary>
    /// The first press costs 25 of 100 coins and the second is free because the ring is showing.
    /// Lighting Lamp_1 hides the ring, so the third press costs 25 again, leaving 50 coins, two
    /// analytics entries and the ring on Lamp_2.
    /// </summary>
    [Fact]
    public void A_hint_is_paid_once_and_pressing_again_while_it_shows_is_free()
    {
        var stage = new MiniGameStage();
        stage.ReadIntro();

        stage.Tap("HintButton");
        var ringOnFirstLamp = stage.Shown("HintRing") && stage.Object("HintRing").Transform.Position == stage.Object("Lamp_1").Transform.Position;
        stage.Tap("HintButton");
        stage.Tap("Lamp_1");
        stage.Tap("HintButton");

        Assert.True(ringOnFirstLamp);
        Assert.Equal(50, stage.CoinCount);
        Assert.Equal([$"hint {Name} CityCenter", $"hint {Name} CityCenter"], stage.Heard.Where(h => h.StartsWith("hint", StringComparison.Ordinal)));
        Assert.Equal(stage.Object("Lamp_2").Transform.Position, stage.Object("HintRing").Transform.Position);
    }

    /// <summary>
    /// A price of 0 hides the badge but still fills in its texts, and the hint itself works at
    /// either price.
    /// </summary>
    [Theory]
    [InlineData(25, true, "25")]
    [InlineData(0, false, "0")]
    public void The_hint_badge_shows_its_count_and_price_only_while_hints_cost_coins(int price, bool badgeShown, string priceText)
    {
        var stage = new MiniGameStage(hintPrice: price);
        stage.ReadIntro();

        stage.Tap("HintButton");

        Assert.Equal(badgeShown, stage.Shown("HintBadge"));
        Assert.Equal("1", stage.UI.hintCountTxt.Text);
        Assert.Equal(priceText, stage.UI.hintPriceTMP.Text);
        Assert.Equal(100 - price, stage.CoinCount);
        Assert.True(stage.Shown("HintRing"));
    }

    [Fact]
    public void A_hint_the_player_cannot_pay_for_opens_the_market_panel_and_spends_nothing()
    {
        // One coin short of the default hint price of 25.
        var stage = new MiniGameStage(coins: 24);
        stage.ReadIntro();

        stage.Tap("HintButton");

        Assert.True(stage.Market.IsPanelShown);
        Assert.False(stage.Shown("HintRing"));
        Assert.Equal(24, stage.CoinCount);
    }

    /// <summary>
    /// Starts with 60 coins, the exact skip price, which must be enough and leave 0. One lamp is
    /// lit beforehand, so the skip has to finish a half-solved board.
    /// </summary>
    [Fact]
    public void A_skip_with_exactly_its_price_puts_the_solution_on_screen_wins_and_removes_skip_and_restart()
    {
        var stage = new MiniGameStage(coins: 60);
        stage.ReadIntro();
        stage.Tap("Lamp_1");

        stage.Tap("SkipButton");
        // Checked before any more time runs, so the solution must be visible while the win plays
        // and not only afterwards.
        var allLit = stage.Game.lights.All(l => l.ActiveSelf);
        stage.Host.RunFor(1.5f);

        Assert.Equal("60", stage.UI.skipPriceTMP.Text);
        Assert.True(allLit);
        Assert.Equal(0, stage.CoinCount);
        Assert.False(stage.Shown("SkipButton"));
        Assert.False(stage.Shown("RestartButton"));
        // The first entry is the opening line, so it is skipped.
        Assert.Equal([$"skip {Name} CityCenter", "completed"], stage.Heard.Skip(1));
    }

    [Fact]
    public void A_skip_short_of_coins_opens_the_market_panel_and_a_second_press_only_closes_it()
    {
        // One coin short of the skip price of 60.
        var stage = new MiniGameStage(coins: 59);
        stage.ReadIntro();
        stage.Tap("Lamp_1");

        stage.Tap("SkipButton");
        var panelOpened = stage.Market.IsPanelShown;
        var market = stage.Market;
        // Texts are copied while the panel is open. The packs come from the stage's product list:
        // 100 coins for $0.99 and 500 for $4.99.
        var shop = (market.titleTMP.Text, market.price1TMP.Text, market.price2TMP.Text, market.valueBuy_1_TMP.Text, market.valueBuy_2_TMP.Text,
            market.valueRewardedTMP.Text);
        // Offline, the store is not initialised and no advertisement is ready.
        var offline = (Shown(market.rewardedBtn), Usable(market.buySkipBtn_1), Usable(market.buySkipBtn_2));
        // This button is disabled offline, so tapping it must change nothing, and the next skip
        // press still finds the panel open and closes it.
        stage.Tap(market.buySkipBtn_1);
        stage.Tap("SkipButton");

        Assert.True(panelOpened);
        Assert.Equal(("Need more coins?", "$0.99", "$4.99", "x100", "x500", "x25"), shop);
        Assert.Equal((false, false, false), offline);
        Assert.False(stage.Market.IsPanelShown);
        Assert.Equal(59, stage.CoinCount);
        Assert.Equal(1, stage.Game.Lit);
        Assert.True(stage.Shown("SkipButton"));
        Assert.DoesNotContain(stage.Heard, h => h.StartsWith("skip", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the component itself because panel buttons do not have names of their own to search
    /// by.
    /// </summary>
    static bool Shown(Component button) => button.SceneObject.ActiveInHierarchy;

    static bool Usable(Component button) => Shown(button) && button.GetComponent<Engine.Physics2D.Collider2D>()!.Enabled;

    [Fact]
    public void Restart_puts_the_lamps_out_for_free_and_the_game_can_still_be_won()
    {
        var stage = new MiniGameStage();
        stage.ReadIntro();
        stage.Tap("Lamp_1");
        stage.Tap("Lamp_2");

        // Two lamps are lit at this point, so the count must fall to 0 and all three have to be
        // tapped again to win.
        stage.Tap("RestartButton");
        var litAfterRestart = stage.Game.Lit;
        foreach (var lamp in new[] { "Lamp_1", "Lamp_2", "Lamp_3" }) stage.Tap(lamp);
        stage.Host.RunFor(1.5f);

        Assert.Equal(0, litAfterRestart);
        Assert.Equal(100, stage.CoinCount);
        Assert.Equal([$"restart {Name} CityCenter", "completed"], stage.Heard.Skip(1));
    }

    /// <summary>
    /// The skip costs 60 of 130 coins. The handler throws on the first press, yet the charge stands
    /// at 70 and the buttons return; the second press succeeds and the count is still 70.
    /// </summary>
    [Fact]
    public void A_skip_whose_handler_fails_is_paid_once_and_leaves_the_buttons_to_try_again()
    {
        var stage = new MiniGameStage(coins: 130);
        stage.ReadIntro();
        var failures = 1;
        // The failing handler is put in front of the game's own Skip, so its exception keeps Skip
        // from running on the first press. It starts the win animation before throwing, so the
        // buttons are already locked when the failure comes.
        stage.UI.OnSkipClicked = (() =>
        {
            stage.Frame.PlayMiniGameWinAnimation(null, disableMiniGameInteraction: true);
            // failures is 1 on the first press, which throws, and 0 on the second, which lets the
            // game's Skip run.
            if (failures-- > 0) throw new InvalidOperationException("the solution could not be shown");
        }) + stage.UI.OnSkipClicked;
        // Lets the host collect the exception in Exceptions, where the test counts it, instead of
        // ending the test at the tap.
        stage.Host.RethrowExceptions = false;

        stage.Tap("SkipButton");
        var afterFailure = (stage.CoinCount, stage.Usable("SkipButton"), stage.Usable("RestartButton"));
        stage.Tap("SkipButton");

        Assert.Single(stage.Host.Exceptions);
        Assert.Equal((70, true, true), afterFailure);
        Assert.Equal(70, stage.CoinCount);
        Assert.False(stage.Shown("SkipButton"));
        Assert.True(stage.Game.IsWon);
    }

    /// <summary>
    /// No time is run after the last lamp, so completion must come without waiting, along with a
    /// warning in the log.
    /// </summary>
    [Fact]
    public void A_frame_without_a_win_animation_completes_at_once_and_says_so()
    {
        var stage = new MiniGameStage(withWinAnimation: false);
        stage.ReadIntro();

        foreach (var lamp in new[] { "Lamp_1", "Lamp_2", "Lamp_3" }) stage.Tap(lamp);

        Assert.Contains("completed", stage.Heard);
        Assert.Contains(stage.Log.At(LogLevel.Warning), m => m.Contains("no animation", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_win_play_calls_back_only_its_own_caller_before_the_scene_event()
    {
        var stage = new MiniGameStage();
        var shine = stage.Frame.winAnimationController.AnimationToPlay!;
        var heard = new List<string>();
        shine.OnAnimationFinished.AddListener(() => heard.Add("finished"));

        stage.Frame.winAnimationController.PlayWinAnimation(() => heard.Add("first"));
        // Longer than the 1 s shine, so the first play has ended before the second begins.
        stage.Host.RunFor(1.2f);
        stage.Frame.winAnimationController.PlayWinAnimation(() => heard.Add("second"));
        stage.Host.RunFor(1.2f);

        // The first caller must not be heard again on the second play, while the scene listener
        // hears both, each time after the caller.
        Assert.Equal(["first", "finished", "second", "finished"], heard);
    }
}
