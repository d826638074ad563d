using System.Text.Json;
using System.Text.Json.Serialization;

namespace _CoreServicesAndTools._SkinManaging;

/// <summary>
/// An enumeration value written as its exact name or as its number; either must be a declared
/// value, so a typo or a stray number is an error rather than a silent new value.
/// </summary>
sealed class EnumNameOrNumberConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number)
            && Enum.IsDefined(typeof(T), number))
            return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType == JsonTokenType.String && Enum.GetNames<T>().Contains(reader.GetString(), StringComparer.Ordinal))
            return Enum.Parse<T>(reader.GetString()!);
        throw new JsonException($"expected a {typeof(T).Name} value by name or number, found {ValueText(ref reader)}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());

    static string ValueText(ref Utf8JsonReader reader) =>
        reader.TokenType is JsonTokenType.String or JsonTokenType.Number
            ? System.Text.Encoding.UTF8.GetString(reader.ValueSpan)
            : reader.TokenType.ToString();
}
