/*
 * Plays a location through its in-game interface and checks the item bar, the clue icon, the top
 * buttons, the testers' buttons and the coin counter. Most tests start a HudPlay, which gives them
 * a started location with its HUD, then tap objects by name, run the host for a set time and read
 * the HUD's state. The bar's opening run needs frames from before the location starts, so that
 * test drives a MainStage itself. Values read midway are copied into locals, because the HUD
 * objects keep changing as later frames run.
 */
using _Game;
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;
using Game.App.Tests.Support;
using _UI;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._UI;

public sealed class UIGamePlayTests
{
    // Icon 1 is found before the taps; "selected" -1 is none.
    public static TheoryData<int[], int, int[]> Taps => new()
    {
        { [0], 0, [0] },
        { [0, 0], -1, [] },
        { [0, 2], 2, [2] },
        { [0, 2, 2], -1, [] },
        { [1], -1, [] },
        { [0, 1], 0, [0] },
        { [0, 2, 0], 0, [0] },
    };

    /// <summary>
    /// A tap on the selected icon clears it and a tap on another moves the selection. For [0, 2,
    /// 2], icon 0 is selected, icon 2 takes over, and the second tap on 2 leaves -1 with nothing
    /// raised. For [0, 1], the tap on found icon 1 is ignored, so 0 stays selected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void Tapping_icons_keeps_at_most_one_selected_raised_and_lit_and_ignores_found_ones(int[] taps, int selected, int[] raised)
    {
        using var play = new HudPlay();
        play.Find(1);

        foreach (var tap in taps) play.TapIcon(tap);

        Assert.Equal(selected, play.SelectedIndex);
        Assert.Equal(raised, Enumerable.Range(0, 5).Where(i => play.Icon(i).IsPopped));
        // With a selection, the other four icons are dark, the found icon 1 among them; with none,
        // no icon is dark.
        int[] dark = selected < 0 ? [] : [.. Enumerable.Range(0, 5).Where(i => i != selected)];
        Assert.Equal(dark, play.Darkened);
        // A raised icon stands 13 above its rest, a lowered one at its rest.
        foreach (var i in Enumerable.Range(0, 5))
            Assert.Equal(raised.Contains(i) ? 13f : 0f, play.Icon(i).container.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void As_the_location_starts_the_bar_runs_back_from_the_last_icon_overshooting_and_a_find_jumps_it_to_that_icon()
    {
        // More icons than the bar shows at once, so the bar really moves.
        using var stage = new MainStage(templates: c => ShelfLocation.Register(c, HudPlay.Key, 12, []));
        var host = stage.Host;
        stage.Start<ShelfLocation>(HudPlay.Key);
        host.RunUntil(() => host.World.Find("TapArea") is { ActiveInHierarchy: true }, 5f);
        host.RunFor(0.6f);
        // Frame by frame from the closing tap on, so the bar is read on the frame the location starts.
        for (var tap = 0; tap < 8 && !stage.Game.IsLocationStarted; tap++)
        {
            // At most 8 taps of 12 frames each. Checking after each frame matters, because the
            // first sample must be close to 1, before the bar has moved far.
            host.Tap("TapArea");
            for (var frame = 0; frame < 12 && !stage.Game.IsLocationStarted; frame++) host.RunFrame();
        }
        var bar = stage.Hud.bar;

        // OutBack over 2 s: 1 - ease(t / 2), held at 0 by the bar once it overshoots.
        var samples = new List<float> { bar.Value };
        // The steps add up, so after the first sample the bar is read at 0.1, 0.3, 0.8 and 2 s. At
        // 0.1 s OutBack of 0.05 is about 0.22, which leaves 0.78; at 0.3 s it is about 0.57, which
        // leaves 0.43. At 0.8 s the ease has passed 1, so the bar is held at 0.
        foreach (var step in new[] { 0.1f, 0.2f, 0.5f, 1.2f })
        {
            host.RunFor(step);
            samples.Add(bar.Value);
        }
        host.Tap("Thing9");
        // A single frame is enough only if the bar jumps; a bar that eased towards the icon would
        // not have arrived yet.
        host.RunFrame();

        Assert.Equal(1f, samples[0], 0.05f);
        Assert.Equal(0.78f, samples[1], 0.05f);
        Assert.Equal(0.43f, samples[2], 0.05f);
        Assert.Equal([0f, 0f], samples[3..]);
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        // The bar runs from 0 at the first icon to 1 at the last, so index 9 of 12 icons sits at 9
        // / (12 - 1), about 0.818.
        Assert.Equal(9f / 11f, bar.Value, 0.001f);
    }

    [Fact]
    public void A_thing_found_now_turns_its_pin_green_and_gets_the_bright_mark_at_the_stamp_not_before()
    {
        using var play = new HudPlay();
        var icon = play.Icon(2);

        play.Stage.Host.Tap("Thing2");
        // Read straight after the tap, with no extra time run: the hand is already out, but the
        // pin is still red and the mark hidden. The stamp falls within the next 0.3 s, and the
        // hand is gone by 0.7 s.
        var beforeStamp = (icon.pinImage.Sprite, icon.markImage.SceneObject.ActiveSelf, icon.hand.SceneObject.ActiveSelf);
        play.Stage.Host.RunFor(0.3f);
        var afterStamp = (icon.pinImage.Sprite, icon.markImage.Sprite, icon.markImage.SceneObject.ActiveSelf);
        play.Stage.Host.RunFor(0.4f);

        Assert.Equal((icon.pinRed, false, true), beforeStamp);
        Assert.Equal((icon.pinGreen, icon.markActive, true), afterStamp);
        Assert.False(icon.hand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void On_a_replay_things_found_in_an_earlier_play_show_the_green_pin_and_the_faded_mark_and_take_no_taps()
    {
        using var play = new HudPlay(beforeStart: _ =>
        {
            // Bits 0 to 4 mark the five things as found. Both saves go through beforeStart, so the
            // earlier play is in the store when the location starts.
            DataLocalSaver.SaveLocationState(HudPlay.LocName, 0b11111);
            DataLocalSaver.SaveLocationCompleted(HudPlay.LocName, true);
        });
        var icon = play.Icon(3);

        play.TapIcon(3);

        // The passive mark sets an earlier find apart from one made in this play, which gets
        // markActive.
        Assert.Equal((icon.pinGreen, icon.markPassive, true), (icon.pinImage.Sprite, icon.markImage.Sprite, icon.markImage.SceneObject.ActiveSelf));
        Assert.Equal(-1, play.SelectedIndex);
    }

    [Fact]
    public void Slots_beyond_the_findables_stay_hidden_and_the_clue_icon_follows_the_last_index_rises_and_always_answers()
    {
        using var play = new HudPlay(findables: 3);
        var host = play.Stage.Host;
        foreach (var i in new[] { 0, 1, 2 }) play.Find(i);
        // The clue becomes active only some time after the last find, so the test waits for it
        // before reading the clue icon.
        host.RunUntil(() => play.Location.clueItem!.IsClueActivated, 5f);

        Assert.Equal([true, true, true], play.Hud.uiItems.Take(3).Select(i => i.SceneObject.ActiveSelf));
        Assert.All(play.Hud.uiItems.Skip(3), i => Assert.False(i.SceneObject.ActiveSelf));
        // The three findables hold indices 0 to 2, so the clue icon takes 3, whatever the number
        // of spare slots between them.
        Assert.Equal(3, play.Hud.lastItem.GetItemIndex());
        Assert.Equal("Find the clue!", play.Hud.lastItem.findClueText.Text);
        // The risen clue icon stands at 70% of the bottom panel's height, to within half a unit.
        Assert.Equal(0.7f * play.Hud.bottomPanel.Size.Y, play.Hud.lastItem.tr.AnchoredPosition.Y, 0.5f);

        // The clue icon toggles as the others do: the first tap selects it and the second clears
        // the selection.
        host.Tap("LastItem");
        var first = play.Hud.SelectedItem;
        host.Tap("LastItem");

        Assert.Same(play.Hud.lastItem, first);
        Assert.Null(play.Hud.SelectedItem);
    }

    [Fact]
    public void The_clue_effect_sweeps_the_icons_away_then_raises_the_clue_icon_with_its_papers_and_calls_back_after_it()
    {
        using var play = new HudPlay();
        var host = play.Stage.Host;
        var hud = play.Hud;
        var completed = 0;

        hud.ShowItemForClue(() => completed++);
        // The times below are counted from the call: nothing has moved at 0.95 s, the hand circles
        // at 1.2 s, the icons are away and the clue icon and papers are up at 1.8 s, the callback
        // is still due at 3.1 s and has run once by 3.4 s.
        host.RunFor(0.95f);
        var before = (hud.handCircling.SceneObject.ActiveSelf, play.Icon(0).container.Transform.LocalPosition.X);
        host.RunFor(0.25f);
        var sweeping = hud.handCircling.SceneObject.ActiveSelf;
        host.RunFor(0.6f);
        var swept = Enumerable.Range(0, 5).Select(i => play.Icon(i).container.Transform.LocalPosition.X).ToArray();
        var clueUp = (hud.lastItem.SceneObject.ActiveSelf, hud.papersSkAnim.SceneObject.ActiveSelf, hud.papersSkAnim.AnimationName);
        host.RunFor(1.3f);
        var early = completed;
        host.RunFor(0.3f);

        Assert.Equal((false, 0f), before);
        Assert.True(sweeping);
        // An icon counts as swept away once it is 1.2 camera widths to the right, less half a unit
        // of tolerance.
        Assert.All(swept, x => Assert.True(x >= 1.2f * hud.uiCameraSize.X - 0.5f, $"an icon stopped at {x}"));
        Assert.Equal((true, true, UIGamePlay.PapersAnimation), clueUp);
        Assert.Equal(0, early);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData("YesButton", true)]
    [InlineData("NoButton", false)]
    public void Back_asks_first_yes_leaves_the_location_and_no_stays(string answer, bool leaves)
    {
        using var play = new HudPlay();
        var host = play.Stage.Host;
        var ended = new List<GamePartType>();
        play.Stage.Manager.OnGameEndedEvent += ended.Add;
        // An icon is selected first so that the selection can tell the two answers apart: it
        // survives No as index 0 and is cleared to -1 by Yes.
        play.TapIcon(0);

        host.Tap("BackButton");
        var asked = play.Hud.doYouWantToQuitDialog.SceneObject.ActiveSelf;
        host.Tap(answer);
        host.RunFrame();

        Assert.True(asked);
        Assert.False(play.Hud.doYouWantToQuitDialog.SceneObject.ActiveSelf);
        Assert.Equal(leaves ? [GamePartType.Part_1] : [], ended);
        Assert.Equal(leaves, play.Location.IsDestroyed);
        Assert.Equal(leaves ? -1 : 0, play.SelectedIndex);
    }

    // The market's own test opens the coin shop and closes it the same way.
    [Fact]
    public void The_settings_button_holds_both_top_buttons_until_its_dialog_closes()
    {
        using var play = new HudPlay();
        var host = play.Stage.Host;
        var hud = play.Hud;

        var held = new List<(bool, bool)>();
        // Three rounds show that the buttons are released each time and not just after the first
        // dialog.
        for (var tap = 0; tap < 3; tap++)
        {
            host.Tap("SettingsButton");
            // Read right after the tap, before the dialog is waited for, so the buttons must be
            // held from the tap itself.
            held.Add((hud.settingsButton.Interactable, hud.marketButton.Interactable));
            host.RunUntil(() => host.World.Find("SettingDialog") is { ActiveInHierarchy: true }, 2f);
            host.World.Find("SettingDialog")!.GetComponent<DialogOnWire>()!.Hide();
            host.RunUntil(() => hud.settingsButton.Interactable, 2f);
        }

        Assert.All(held, h => Assert.Equal((false, false), h));
        Assert.True(hud.marketButton.Interactable);
        Assert.Empty(play.Stage.DialogLogs.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_testers_buttons_are_there_and_work_only_while_debugging(bool debugging)
    {
        // The switches belong to the stage's world, so they are set once it exists.
        using var play = new HudPlay(findables: 3, beforeStart: _ => DebugDataContainer.IsDebugEnabled = debugging);
        var host = play.Stage.Host;
        var shown = play.Hud.debugButtons.Select(b => b.ActiveInHierarchy).ToArray();

        // The handlers are called directly, because the buttons are inactive without debugging and
        // could not be tapped. The handlers must therefore check the switch themselves.
        play.Hud.OnCollectFindablesClicked();
        host.RunFor(2f);
        var found = play.Location.findableItems.Count(f => f.IsFound);
        // Without debugging nothing is collected and the clue would not activate, so the second
        // condition ends the wait at once.
        host.RunUntil(() => play.Location.clueItem!.IsClueActivated || !debugging, 5f);
        play.Hud.OnCompleteClueClicked();
        host.RunFor(0.5f);

        Assert.Equal([debugging, debugging], shown);
        Assert.Equal(debugging ? 3 : 0, found);
        Assert.Equal(debugging, play.Stage.Host.World.Find("TapArea") is { ActiveInHierarchy: true }); // the closing line
    }

    /// <summary>
    /// The first row has one findable more than the bar has slots. The second leaves Thing1 and
    /// Thing3 without icons, yet the error names just Thing1.
    /// </summary>
    public static TheoryData<int, int[], string> BadShelves => new()
    {
        { 33, [], " has 33 findables but the item bar has 32 icon slots" },
        { 4, [1, 3], ": findable Thing1 has no icon" },
    };

    [Theory]
    [MemberData(nameof(BadShelves))]
    public void A_location_the_bar_cannot_show_whole_is_named_in_one_error_and_plays_on(int findables, int[] withoutIcon, string problem)
    {
        using var play = new HudPlay(findables, withoutIcon);

        // In the first row this finds index 32, which has no slot in the bar; the find must still
        // count.
        play.Find(findables - 1);
        play.TapIcon(0);

        var errors = play.Stage.Logs.Logger.At(LogLevel.Error).ToList();
        Assert.Single(errors, e => e.StartsWith("Location CentralPark" + problem, StringComparison.Ordinal));
        Assert.True(play.Location.findableItems[^1].IsFound);
        Assert.Equal(0, play.SelectedIndex);
        // A slot without an icon has a null sprite. In the row with too many findables the list is
        // empty, so this line checks nothing there.
        Assert.All(withoutIcon, i => Assert.Null(play.Icon(i).itemImage.Sprite));
    }

    [Fact]
    public void A_location_of_a_single_findable_keeps_the_bar_at_its_start_and_plays_to_its_clue()
    {
        using var play = new HudPlay(findables: 1);

        play.Find(0);
        play.Stage.Host.RunUntil(() => play.Location.clueItem!.IsClueActivated, 5f);

        // The bar's place is the index over the count less one, which for a single findable would
        // be 0 / 0. Both values must come out as real numbers, not NaN.
        Assert.Equal(0f, play.Hud.bar.Value);
        Assert.True(float.IsFinite(play.Hud.itemsScroll.HorizontalNormalizedPosition));
    }

    /// <summary>
    /// The counter starts at 100, so adding 15 to the shown count gives 115 and spending 30 gives
    /// 70. Coins added to the stored count alone leave the text at 100.
    /// </summary>
    public static TheoryData<string, int, string> CoinChanges => new()
    {
        { "shown count moves", 15, "115" },
        { "stored count only", 15, "100" },
        { "spent", 30, "70" },
        { "another resource", 7, "100" },
    };

    [Theory]
    [MemberData(nameof(CoinChanges))]
    public void The_coin_counter_follows_the_shown_coin_count_only(string change, int amount, string shown)
    {
        using var play = new HudPlay();
        var coins = play.Stage.Coins;

        switch (change)
        {
            case "shown count moves": coins.AddResourceForManager(amount, ResourceType.Coins); break;
            case "stored count only": coins.AddResource(amount, ResourceType.Coins); break;
            case "spent": coins.UseResource(amount, ResourceType.Coins); break;
            // Calls the HUD directly with a resource that is not coins; the 7 must not reach the
            // coin text.
            default: play.Hud.UpdateResourceCount(ResourceType.None, amount); break;
        }
        play.Stage.Host.RunFrame();

        Assert.Equal(shown, play.Hud.coinsCountText.Text);
    }
}
