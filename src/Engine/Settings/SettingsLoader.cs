using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Settings.Converters;

namespace Engine.Settings;

/// <summary>
/// Reads a settings JSON file strictly: standard JSON only (no comments, no trailing commas), every
/// field known, every required field present, no duplicates, no null where the type forbids it,
/// then the type's own <see cref="IValidatedSettings"/> rules. Any failure is one
/// <see cref="SettingsException"/> naming the file, the JSON path and the problem.
/// </summary>
/// <remarks>
/// JSON names are the member names exactly (public fields included), enumerations are written by
/// their exact names, colours as "#RRGGBBAA", sprites, asset references and font materials by
/// key, localized strings as "Table/Key".
/// </remarks>
public static class SettingsLoader
{
    // Built once: the options cache the reflection metadata of every type they read.
    static readonly JsonSerializerOptions Options = CreateOptions();

    public static async Task<T> LoadAsync<T>(string file, CancellationToken cancellationToken = default) where T : class
    {
        T? settings;
        try
        {
            await using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read,
                bufferSize: 4096, FileOptions.Asynchronous | FileOptions.SequentialScan);
            settings = await JsonSerializer.DeserializeAsync<T>(stream, Options, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw ReadFailure(file, e);
        }
        return Checked(file, settings);
    }

    /// <summary>As <see cref="LoadAsync{T}"/>, on the calling thread, for small files read where a frame cannot wait.</summary>
    public static T Load<T>(string file) where T : class
    {
        T? settings;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, FileOptions.SequentialScan);
            settings = JsonSerializer.Deserialize<T>(stream, Options);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw ReadFailure(file, e);
        }
        return Checked(file, settings);
    }

    static bool IsReadFailure(Exception e) => e is IOException or UnauthorizedAccessException or JsonException;

    static SettingsException ReadFailure(string file, Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => new SettingsException(file, "$", "the file does not exist", e),
        JsonException json => new SettingsException(file, json.Path ?? "$", ProblemOf(json), e),
        _ => new SettingsException(file, "$", $"the file cannot be read: {e.Message}", e),
    };

    static T Checked<T>(string file, T? settings) where T : class
    {
        if (settings is null) throw new SettingsException(file, "$", "the file holds null instead of an object");
        if (settings is IValidatedSettings validated) validated.Validate(new SettingsValidator(file));
        return settings;
    }

    static string ProblemOf(JsonException e)
    {
        // The serializer's own messages end with " Path: $.x | LineNumber: 0 | ..."; the path is
        // reported on its own, and the line is worth keeping in a form people read.
        var message = e.Message;
        var suffix = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (suffix >= 0) message = message[..suffix];
        return e.LineNumber is { } line ? $"{message} (line {line + 1})" : message;
    }

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            AllowDuplicateProperties = false,
        };
        options.Converters.Add(new EnumNameConverterFactory());
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new LocalizedStringJsonConverter());
        options.Converters.Add(KeyHandleJsonConverter.ForSprite);
        options.Converters.Add(KeyHandleJsonConverter.ForAssetReference);
        options.Converters.Add(KeyHandleJsonConverter.ForFontMaterial);
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
