/*
 * Stores a localized string reference in settings JSON as one string, with LocalizedString doing
 * the parsing and formatting.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Localization;

namespace Engine.Settings.Converters;

/// <summary>A localized string reference as "Table/Key".</summary>
sealed class LocalizedStringJsonConverter : JsonConverter<LocalizedString>
{
    public override LocalizedString Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : null;
        return text is not null && LocalizedString.TryParse(text, out var reference)
            ? reference
            : throw new JsonException($"expected a localized string as a \"Table/Key\" string, found {text ?? reader.TokenType.ToString()}");
    }

    /// <summary>
    /// Reading back depends on ToString giving a form that TryParse accepts, so a change to either
    /// in LocalizedString also changes the settings format.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, LocalizedString value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
