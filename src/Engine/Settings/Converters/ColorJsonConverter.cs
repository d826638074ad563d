/*
 * Carries colours between settings JSON and Color, leaving the hex parsing and formatting to Color
 * itself.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Settings.Converters;

/// <summary>A colour as "#RRGGBBAA" (or "#RRGGBB", opaque).</summary>
sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : null;
        // Text is null for a non-string token, so 12 is reported as "found Number", while a string
        // that fails to parse is quoted back.
        return text is not null && Color.TryParseHex(text, out var color)
            ? color
            : throw new JsonException($"expected a colour as a \"#RRGGBBAA\" string, found {text ?? reader.TokenType.ToString()}");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
