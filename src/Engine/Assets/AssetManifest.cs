using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// The file entries of the content folder's manifest:
/// <c>{ "files": [ { "key": "...", "path": "dir/file", "text": true, "remote": true } ] }</c>.
/// An entry with an unsafe path is kept with its problem, so loading that key fails and names it.
/// </summary>
internal static class AssetManifest
{
    public const string FileName = "assets.json";

    /// <summary>The entries of the manifest in <paramref name="contentRoot"/>; none when it has no manifest.</summary>
    public static Dictionary<string, ManifestEntry> Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FileName);
        return File.Exists(path) ? Parse(File.ReadAllText(path), path) : new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
    }

    public static Dictionary<string, ManifestEntry> Parse(string json, string source)
    {
        var entries = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{source}: expected a \"files\" array.");
            foreach (var file in files.EnumerateArray())
            {
                var key = RequiredString(file, "key", source);
                var path = RequiredString(file, "path", source);
                var entry = new ManifestEntry(key, path, Flag(file, "text"), Flag(file, "remote"), ContentPath.Problem(path));
                if (!entries.TryAdd(key, entry)) throw new InvalidDataException($"{source}: key '{key}' is listed twice.");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        return entries;
    }

    static string RequiredString(JsonElement file, string name, string source) =>
        file.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw new InvalidDataException($"{source}: every file needs a \"{name}\" string.");

    static bool Flag(JsonElement file, string name) => file.TryGetProperty(name, out var value) && value.GetBoolean();
}
