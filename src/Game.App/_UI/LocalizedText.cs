using Engine;
using Engine.Localization;
using Engine.UI;

namespace _UI;

/// <summary>Keeps the interface text on its object showing one string-table entry, in the selected locale.</summary>
public sealed class LocalizedText : Behaviour
{
    public LocalizedString entry = null!;

    /// <summary>Shown while the string tables are not loaded, for the few texts that must read well even then; else the entry in brackets.</summary>
    public string? fallback;

    LocalizationService? localization;
    UIText? text;

    public void Construct(LocalizationService localization) => this.localization = localization;

    /// <summary>Shows another entry from now on, and again in every language picked later.</summary>
    public void SetEntry(LocalizedString reference)
    {
        entry = reference;
        if (text is not null) Refresh();
    }

    protected override void OnEnable()
    {
        text ??= GetComponent<UIText>() ?? throw new InvalidOperationException($"{this} localizes a text, but its object has none.");
        Refresh();
        if (localization is not null) localization.SelectedLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDisable()
    {
        if (localization is not null) localization.SelectedLocaleChanged -= OnLocaleChanged;
    }

    void OnLocaleChanged(Locale _) => Refresh();

    void Refresh()
    {
        if (localization is not { IsInitialized: true })
        {
            text!.Text = fallback ?? $"[{entry}]";
            return;
        }
        text!.ShowInSelectedLanguage(entry.GetLocalizedString(localization), localization);
    }
}
