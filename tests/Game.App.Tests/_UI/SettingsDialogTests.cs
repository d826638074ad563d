/*
 * Plays the settings and language dialogs in the launched game and checks what they change on
 * screen, in the services and in the stored data. SettingsPlay launches the game on a TempFolder,
 * so two plays on one folder, one after the other, stand for a restart. The check box and language
 * tests follow a change through the dialog, the sound or localization service and what a reopening
 * shows. The restore test changes the store's settings file before launch to make the answer late
 * or absent.
 */
using System.Text.Json.Nodes;
using _CoreServicesAndTools._SoundManaging;
using _UI;
using Engine.UI;
using Game.App.Tests.Support;

namespace Game.App.Tests._UI;

public sealed class SettingsDialogTests
{
    const string On = "ui/settings/check_on", Off = "ui/settings/check_off";
    /// <summary>
    /// The order music, sound effects, voice-over is shared with the expected lists below, which
    /// are compared place by place.
    /// </summary>
    static readonly string[] SwitchKeys = [SoundManager.IS_MUSIC_ON_KEY, SoundManager.IS_SFX_ON_KEY, SoundManager.IS_VOICE_OVER_KEY];

    [Theory]
    [InlineData("MusicCheck", SoundManager.IS_MUSIC_ON_KEY)]
    [InlineData("SoundCheck", SoundManager.IS_SFX_ON_KEY)]
    [InlineData("VoiceOverCheck", SoundManager.IS_VOICE_OVER_KEY)]
    public void Each_check_box_flips_exactly_its_own_switch_and_stored_key_and_shows_it_when_opened_again(string box, string key)
    {
        using var data = new TempFolder();
        using var play = new SettingsPlay(data);
        var dialog = play.OpenSettings();
        var image = play.Host.World.Find(box)!.GetComponent<Image>()!;
        Assert.Equal(On, image.Sprite!.Key);

        play.Host.Tap(box);

        // For MusicCheck the stored values must read 0, 1, 1. A key that was never written reads
        // as 1, the same as switched on.
        Assert.Equal(SwitchKeys.Select(k => k == key ? 0 : 1), SwitchKeys.Select(k => play.Store.GetInt(k, 1)));
        Assert.Equal([key != SoundManager.IS_MUSIC_ON_KEY, key != SoundManager.IS_SFX_ON_KEY, key != SoundManager.IS_VOICE_OVER_KEY],
            [play.Sound.IsMusicOn(), play.Sound.IsSFXOn(), play.Sound.IsVoiceOverOn()]);
        Assert.Equal(Off, image.Sprite!.Key);

        dialog.Hide();
        // Hiding takes time, so the dialog must be gone before it is opened again and its box read
        // anew.
        play.Host.RunUntil(() => !dialog.IsShown);
        play.OpenSettings();
        Assert.Equal(Off, play.Host.World.Find(box)!.GetComponent<Image>()!.Sprite!.Key);
        // A second tap must undo the first, which shows that the box flips its switch and does not
        // merely turn it off.
        play.Host.Tap(box);
        Assert.All(SwitchKeys, k => Assert.Equal(1, play.Store.GetInt(k, 1)));
    }

    [Fact]
    public void A_language_tapped_in_the_dialog_changes_every_text_and_its_font_at_once_and_stays_after_a_restart()
    {
        using var data = new TempFolder();
        // The block ends the first play before the second starts on the same folder, so the
        // language can only come from what was stored.
        using (var first = new SettingsPlay(data))
        {
            var dialog = first.OpenLanguages();
            // One button per offered language, named in itself and set in its own face; the current one selected.
            var buttons = dialog.localeBtnsGroup.ToggleButtons;
            Assert.Equal(first.Localization.AvailableLocales.Select(l => l.DisplayName), buttons.Select(b => b.localeName.Text));
            // Each button keeps the face of its own language whatever is selected, so four
            // languages give four different faces.
            Assert.Equal(["NotoSans", "NotoSansCJKjp", "NotoSansCJKsc", "NotoSansCJKkr"], buttons.Select(b => b.localeName.FontMaterial!.Key));
            Assert.Equal([true, false, false, false], buttons.Select(b => b.isSelected));

            first.Host.Tap("Locale_zh-Hans");

            Assert.Equal("zh-Hans", first.Localization.SelectedLocale.Code);
            Assert.Equal([false, false, true, false], buttons.Select(b => b.isSelected));
            var shown = first.ShownLocalizedTexts();
            // Also makes sure that the list is not empty, in which case the font check on the next
            // line would pass with nothing to look at.
            Assert.Contains(shown, t => t.Text == "语言");
            Assert.All(shown, t => Assert.Equal("NotoSansCJKsc", t.FontMaterial!.Key));

            // A second tap on the selected language keeps it.
            first.Host.Tap("Locale_zh-Hans");
            Assert.True(buttons[2].isSelected);
            Assert.Equal("zh-Hans", first.Localization.SelectedLocale.Code);
        }

        // The same folder, but no longer a first run, so the stored language must be picked up at
        // launch.
        using var second = new SettingsPlay(data, firstRun: false);
        Assert.Equal("zh-Hans", second.Localization.SelectedLocale.Code);
        var settings = second.OpenSettings();
        Assert.Equal("简体中文", settings.localeName.Text);
        Assert.Equal("NotoSansCJKsc", settings.localeName.FontMaterial!.Key);
        Assert.Contains(second.ShownLocalizedTexts(), t => t.Text == "设置" && t.FontMaterial!.Key == "NotoSansCJKsc");
        var languages = second.OpenLanguagesFromOpenSettings();
        Assert.Equal([false, false, true, false], languages.localeBtnsGroup.ToggleButtons.Select(b => b.isSelected));
    }

    // A late answer keeps the toast up, saying it is still restoring, until the answer comes; a
    // store that never answers lets it go after the time limit, as a failure.
    [Theory]
    [InlineData(6000, false, "Your purchases are restored.")]
    [InlineData(0, true, "Your purchases could not be restored. Please try again later.")]
    public void The_restore_toast_waits_for_the_store_and_a_second_tap_meanwhile_restores_nothing_more(int delayMs, bool storeNeverStarts, string result)
    {
        // The store's settings have to be written before SettingsPlay starts, as the game is
        // launched on this content's path.
        using var content = new OfflineContent();
        var storeFile = content.File("config/Store.json");
        var store = JsonNode.Parse(File.ReadAllText(storeFile))!;
        store["restoreDelayMilliseconds"] = delayMs;
        store["initializeFails"] = storeNeverStarts;
        File.WriteAllText(storeFile, store.ToJsonString());
        using var data = new TempFolder();
        using var play = new SettingsPlay(data, content.Path);
        var dialog = play.OpenSettings();
        var toast = play.Host.World.Find("RestoreToast", includeInactive: true)!;

        play.Host.Tap("RestoreButton");
        // Waits longer than a result stays up. A toast that is still there afterwards is waiting
        // for the answer and not running out its result time.
        play.Host.RunFor(SettingsDialog.RestoreResultShownSeconds + 1);
        play.Host.Tap("RestoreButton");

        Assert.True(toast.ActiveSelf);
        Assert.Equal("Restoring your purchases...", dialog.restoreToastTMP.Text);
        // A single log line after two taps shows that the second one started no new restore.
        Assert.Single(play.Game.Logs.Logger.Lines, l => l.Message == "IAP__ RestorePurchases");
        // Running one second past the answer limit covers both rows: the late answer arrives
        // within it, and the store that never starts is given up at it.
        play.Host.RunUntil(() => dialog.restoreToastTMP.Text != "Restoring your purchases...", SettingsDialog.RestoreAnswerLimitSeconds + 1);
        Assert.Equal(result, dialog.restoreToastTMP.Text);
        Assert.True(toast.ActiveSelf);
        // The result stays up for its own time, counted from when it appears, and the dialog is
        // free to restore again once the toast is gone.
        play.Host.RunUntil(() => !toast.ActiveSelf, SettingsDialog.RestoreResultShownSeconds + 1);
        Assert.False(dialog.IsRestoring);
    }

    /// <summary>
    /// The position runs from 1 at the first language to 0 at the last, as 1 - index / (count - 1):
    /// index 1 of 3 gives 1 - 1/2 = 0.5. With one language the divisor would be 0, and the result
    /// is 0 instead.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(4, 0, 1f)]
    [InlineData(4, 3, 0f)]
    [InlineData(3, 1, 0.5f)]
    public void The_scroll_bar_rests_at_the_selected_language_and_one_language_needs_no_division(int count, int index, float position) =>
        Assert.Equal(position, LocaleDialog.ScrollPosition(index, count), 5);
}
