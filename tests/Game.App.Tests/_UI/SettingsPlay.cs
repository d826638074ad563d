using _CoreServicesAndTools._SoundManaging;
using _UI;
using Engine.Hosting;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;
using Game.App.Tests.Support;

namespace Game.App.Tests._UI;

/// <summary>The real game on its main scene, with the settings and language dialogs opened and tapped as a player does.</summary>
sealed class SettingsPlay : IDisposable
{
    public SettingsPlay(TempFolder data, string? content = null, bool firstRun = true)
    {
        Game = new GameLaunch(data, content);
        if (firstRun) Game.AcceptPrivacy();
        Game.RunUntilMainScene();
    }

    public GameLaunch Game { get; }

    public HeadlessHost Host => Game.Host;

    public IKeyValueStore Store => Game.Startup.AppScope.Resolve<IKeyValueStore>();

    public LocalizationService Localization => Game.Startup.AppScope.Resolve<LocalizationService>();

    public SoundManager Sound => SoundManager.shared;

    public SettingsDialog OpenSettings()
    {
        DialogsManager.ShowSettingDialog(null);
        return Settled<SettingsDialog>(DialogsManager.SETTINGS_DIALOG_KEY);
    }

    /// <summary>Taps the language row: the settings dialog goes and the language dialog comes to rest.</summary>
    public LocaleDialog OpenLanguages()
    {
        OpenSettings();
        return OpenLanguagesFromOpenSettings();
    }

    public LocaleDialog OpenLanguagesFromOpenSettings()
    {
        Host.Tap("LocaleButton");
        return Settled<LocaleDialog>(DialogsManager.LOCALE_DIALOG_KEY);
    }

    public T Settled<T>(string key) where T : DialogOnWire
    {
        Host.RunUntil(() => Host.World.Find(key) is { ActiveInHierarchy: true } o && !o.GetComponent<T>()!.raycastBlocker.ActiveSelf, 10f, $"{key} at rest");
        return Host.World.Find(key)!.GetComponent<T>()!;
    }

    /// <summary>The interface texts now on screen that show a string-table entry.</summary>
    public List<UIText> ShownLocalizedTexts()
    {
        var texts = new List<LocalizedText>();
        Host.World.FindComponents(texts);
        return texts.Where(t => t.IsActiveAndEnabled).Select(t => t.GetComponent<UIText>()!).ToList();
    }

    public void Dispose() => Game.Dispose();
}
