using Engine.Settings;

namespace Engine.Localization;

/// <summary>One string table file: a flat JSON object of entry key to text.</summary>
sealed class StringTableFile : Dictionary<string, string?>, IValidatedSettings
{
    public StringTableFile() : base(StringComparer.Ordinal) { }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        foreach (var (key, text) in this)
        {
            validator.Require(key.Length > 0 && !key.Contains('/'), key, "an entry key must be non-empty and contain no '/'");
            validator.Require(text is not null, key, "must be a string, not null");
        }
    }
}
