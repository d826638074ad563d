/*
 * Runs the real game in a real window and saves pictures of its settings and language dialogs for
 * four language codes. The window and the game share one world, and the game's host runs each
 * frame through the window, so the state the taps produce is the state that gets drawn. Each pass
 * picks a language in the language dialog and then opens settings again, so that picture shows the
 * language just picked. Both dialogs are hidden before the next pass opens settings.
 */
using _UI;
using Engine;
using Engine.Hosting;
using Game.App.Tests.Support;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The settings and language dialogs of the real game drawn in a window in each language, picked
// with taps in the language dialog, saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class SettingsWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_settings_and_language_dialogs_draw_in_every_language()
    {
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.AcceptPrivacy();
        game.RunUntilMainScene();

        foreach (var code in (ReadOnlySpan<string>)["en", "ja", "zh-Hans", "ko"])
        {
            DialogsManager.ShowSettingDialog(null);
            Settle(game, DialogsManager.SETTINGS_DIALOG_KEY);
            game.Host.Tap("LocaleButton");
            var languages = Settle(game, DialogsManager.LOCALE_DIALOG_KEY);
            game.Host.Tap("Locale_" + code);
            var languageShot = Capture(window, output, $"settings-languages-{code}.png", 1f);
            languages.Hide();
            game.Host.RunUntil(() => !languages.IsShown);

            DialogsManager.ShowSettingDialog(null);
            Settle(game, DialogsManager.SETTINGS_DIALOG_KEY);
            var settingsShot = Capture(window, output, $"settings-{code}.png", 1f);
            game.Host.World.Find(DialogsManager.SETTINGS_DIALOG_KEY)!.GetComponent<SettingsDialog>()!.Hide();
            // The next pass waits for this same key, so a dialog still on its way out could be
            // mistaken for the newly opened one.
            game.Host.RunUntil(() => game.Host.World.Find(DialogsManager.SETTINGS_DIALOG_KEY) is not { ActiveInHierarchy: true });

            Assert.True(Colours(languageShot) > 8, $"The language dialog in {code} is nearly flat");
            Assert.True(Colours(settingsShot) > 8, $"The settings dialog in {code} is nearly flat");
        }
    }

    /// <summary>
    /// Runs frames until the dialog is active and its raycast blocker is off, so that a following
    /// tap is not sent while the blocker is still up.
    /// </summary>
    static DialogOnWire Settle(GameLaunch game, string key)
    {
        game.Host.RunUntil(() => game.Host.World.Find(key) is { ActiveInHierarchy: true } o && !o.GetComponent<DialogOnWire>()!.raycastBlocker.ActiveSelf);
        return game.Host.World.Find(key)!.GetComponent<DialogOnWire>()!;
    }
}
