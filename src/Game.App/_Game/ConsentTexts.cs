using Engine.Localization;

namespace _Game;

/// <summary>What one consent window says: its title, its question and its two answers.</summary>
public sealed record ConsentTexts(LocalizedString Title, LocalizedString Message, LocalizedString Accept, LocalizedString Decline)
{
    public static readonly ConsentTexts Ads = Of("Ads");

    public static readonly ConsentTexts Privacy = Of("Privacy");

    static ConsentTexts Of(string prefix) => new(
        new LocalizedString(Table, prefix + "Title"),
        new LocalizedString(Table, prefix + "Message"),
        new LocalizedString(Table, prefix + "Accept"),
        new LocalizedString(Table, prefix + "Decline"));

    const string Table = "Consent";
}
