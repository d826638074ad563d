using System.Collections.Frozen;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Settings.Converters;

/// <summary>
/// Enumerations by their exact declared name only: no numbers, no other letter case, no flag
/// lists, because the names are also used as keys elsewhere and a near miss must not pass.
/// </summary>
sealed class EnumNameConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumNameConverter<>).MakeGenericType(typeToConvert))!;

    sealed class EnumNameConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        static readonly FrozenDictionary<string, T> ByName =
            Enum.GetValues<T>().ToFrozenDictionary(v => v.ToString(), StringComparer.Ordinal);

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"expected the name of a {typeof(T).Name} value as a string, found {reader.TokenType}");
            var name = reader.GetString()!;
            return ByName.TryGetValue(name, out var value)
                ? value
                : throw new JsonException($"'{name}' is not a {typeof(T).Name} value (names are case-sensitive)");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
