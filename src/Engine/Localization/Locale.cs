namespace Engine.Localization;

/// <summary>A language the game offers: its code (such as "en", "ja", "zh-Hans", "ko") and its name in that language.</summary>
public sealed record Locale(string Code, string DisplayName)
{
    public override string ToString() => Code;
}
