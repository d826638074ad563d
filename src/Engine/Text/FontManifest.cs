/*
 * Describes the JSON manifest FontLibrary loads and states the rules its values must meet. The
 * manifest checks its list of entries and their keys, while each entry checks its own key and file
 * lists.
 */
using Engine.Settings;

namespace Engine.Text;

/// <summary>
/// "fonts/fonts.json": the fonts by key, each a chain of face files in the fonts folder (primary
/// first, then fallbacks), with an optional bold chain.
/// </summary>
internal sealed class FontManifest : IValidatedSettings
{
    public required Entry[] fonts;

    public sealed class Entry : IValidatedSettings
    {
        public required string key;
        public required string[] regular;
        /// <summary>
        /// Null when the font has no bold chain; a chain that is present must name at least one
        /// file, like the regular one.
        /// </summary>
        public string[]? bold;

        void IValidatedSettings.Validate(SettingsValidator validator)
        {
            validator.Require(key.Trim().Length > 0, nameof(key), "must not be empty");
            Files(validator, regular, nameof(regular));
            if (bold is not null) Files(validator, bold, nameof(bold));
        }

        static void Files(SettingsValidator validator, string[] files, string field)
        {
            validator.Require(files.Length > 0, field, "must name at least one face file");
            for (var i = 0; i < files.Length; i++)
                validator.Require(IsFaceFileName(files[i]), $"{field}[{i}]",
                    $"'{files[i]}' is not the name of a .ttf or .otf file in the fonts folder");
        }

        /// <summary>
        /// Accepts a bare name only, as FontLibrary joins it to the fonts folder. Both slashes are
        /// tested by hand because the invalid characters differ by platform. The trim refuses names
        /// with nothing before the extension, such as ".ttf" or "..ttf".
        /// </summary>
        static bool IsFaceFileName(string name) =>
            name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\']) < 0
            && Path.GetFileNameWithoutExtension(name).Trim('.').Length > 0
            && (name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
    }

    void IValidatedSettings.Validate(SettingsValidator validator)
    {
        validator.Each(fonts, nameof(fonts));
        validator.Unique(fonts, f => f.key, nameof(fonts), nameof(Entry.key));
    }
}
