using Engine;
using Engine.Localization;

namespace _UI;

/// <summary>Whenever the locale changes (and when enabled), raises its event with the font <see cref="font"/> names for the new locale.</summary>
public sealed class LocalizeTMPFontEvent : Behaviour
{
    public LocalizedTMProFont font = null!;
    public readonly UnityEventFont onUpdateAsset = new();

    LocalizationService? localization;

    public void Construct(LocalizationService localization) => this.localization = localization;

    public void Reset() { }

    protected override void OnEnable()
    {
        if (localization is null) return;
        localization.SelectedLocaleChanged += OnLocaleChanged;
        if (localization.IsInitialized) OnLocaleChanged(localization.SelectedLocale);
    }

    protected override void OnDisable()
    {
        if (localization is not null) localization.SelectedLocaleChanged -= OnLocaleChanged;
    }

    void OnLocaleChanged(Locale locale) => onUpdateAsset.Invoke(font.LoadAsset(locale));
}
