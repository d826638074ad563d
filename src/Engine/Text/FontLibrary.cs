/*
 * Loads the font manifest and every face file it names, then answers lookups by key. LoadAsync
 * walks the entries in order, and its local ChainAsync turns each list of file names into faces,
 * calling ReadFaceAsync only for names not met before. A face file that fails to load ends the
 * whole load with a SettingsException pointing at the manifest field that named it. The finished
 * dictionary is frozen and not changed afterwards.
 */
using System.Collections.Frozen;
using Engine.Settings;

namespace Engine.Text;

/// <summary>
/// The game's fonts by key, read once from a fonts folder and its manifest ("fonts.json"). A
/// <see cref="FontMaterial"/> names its font by the same key. Faces shared by several fonts are
/// read once.
/// </summary>
public sealed class FontLibrary
{
    public const string ManifestFileName = "fonts.json";

    readonly FrozenDictionary<string, FontAsset> fonts;
    /// <summary>
    /// Kept only so that Get can say which manifest lacks a key.
    /// </summary>
    readonly string manifestPath;

    FontLibrary(FrozenDictionary<string, FontAsset> fonts, string manifestPath)
    {
        this.fonts = fonts;
        this.manifestPath = manifestPath;
    }

    /// <exception cref="SettingsException">The manifest is missing or malformed, or names a face file that is missing or not a font.</exception>
    public static async Task<FontLibrary> LoadAsync(string fontsFolder, CancellationToken cancellationToken = default)
    {
        var manifestPath = Path.Combine(fontsFolder, ManifestFileName);
        var manifest = await SettingsLoader.LoadAsync<FontManifest>(manifestPath, cancellationToken).ConfigureAwait(false);

        // Keyed by the file name exactly as written and shared by all chains of this load, so
        // fonts naming the same file get the same FontFace object.
        var faces = new Dictionary<string, FontFace>(StringComparer.Ordinal);
        async Task<FontFace[]> ChainAsync(string[] files, string field)
        {
            var chain = new FontFace[files.Length];
            for (var i = 0; i < files.Length; i++)
            {
                if (!faces.TryGetValue(files[i], out var face))
                {
                    // The field becomes a JSON path such as $.fonts[0].regular[1], so the error
                    // leads to the exact entry.
                    face = await ReadFaceAsync(fontsFolder, files[i], manifestPath, $"$.{field}[{i}]", cancellationToken).ConfigureAwait(false);
                    faces.Add(files[i], face);
                }
                // Keeps the manifest's order, which puts the primary face first and the fallbacks
                // after it.
                chain[i] = face;
            }
            return chain;
        }

        var assets = new Dictionary<string, FontAsset>(StringComparer.Ordinal);
        for (var f = 0; f < manifest.fonts.Length; f++)
        {
            var entry = manifest.fonts[f];
            var regular = await ChainAsync(entry.regular, $"fonts[{f}].regular").ConfigureAwait(false);
            // Null, not an empty chain, tells FontAsset that the font has no bold faces.
            var bold = entry.bold is null ? null : await ChainAsync(entry.bold, $"fonts[{f}].bold").ConfigureAwait(false);
            // Add throws on a repeated key; FontManifest's validation requires keys to be unique.
            assets.Add(entry.key, new FontAsset(entry.key, regular, bold));
        }
        return new FontLibrary(assets.ToFrozenDictionary(StringComparer.Ordinal), manifestPath);
    }

    static async Task<FontFace> ReadFaceAsync(string folder, string file, string manifestPath, string jsonPath, CancellationToken cancellationToken)
    {
        var path = Path.Combine(folder, file);
        try
        {
            return FontFace.FromFile(await File.ReadAllBytesAsync(path, cancellationToken).ConfigureAwait(false), path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // FileNotFoundException and DirectoryNotFoundException are also IOExceptions, so this
            // handler has to come before the broader one to give its plainer message.
            throw new SettingsException(manifestPath, jsonPath, $"the face file '{file}' is not in the fonts folder", e);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // InvalidDataException comes from FontFileReader and its message already says what is
            // wrong. Cancellation matches neither filter and reaches the caller as it is.
            throw new SettingsException(manifestPath, jsonPath, $"the face file '{file}' cannot be read: {e.Message}", e);
        }
    }

    /// <exception cref="KeyNotFoundException">No font has this key.</exception>
    public FontAsset Get(string key) =>
        fonts.TryGetValue(key, out var font)
            ? font
            : throw new KeyNotFoundException($"No font '{key}' in {manifestPath} (it has {string.Join(", ", fonts.Keys)}).");

    /// <summary>The font a material draws with.</summary>
    public FontAsset Get(FontMaterial material) => Get(material.Key);
}
