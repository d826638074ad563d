/*
 * Maps handle types to plain key strings through one generic converter, which is given one
 * delegate to build the handle and another to get its key back. SettingsLoader registers the
 * ready-made instances, so another handle type needs both a field here and a registration there.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Settings.Converters;

/// <summary>Handles that settings name by a non-empty key string: sprites, asset references, font materials.</summary>
sealed class KeyHandleJsonConverter<T>(Func<string, T> create, Func<T, string> keyOf) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var key = reader.TokenType == JsonTokenType.String ? reader.GetString()! : null;
        // A number has become null by now, so it fails with the same message as "" or "  ", before
        // create runs.
        return string.IsNullOrWhiteSpace(key)
            ? throw new JsonException($"expected the key of a {typeof(T).Name} as a non-empty string")
            : create(key);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(keyOf(value));
}

static class KeyHandleJsonConverter
{
    public static readonly JsonConverter ForSprite = new KeyHandleJsonConverter<Sprite>(key => new Sprite(key), s => s.Key);
    public static readonly JsonConverter ForAssetReference = new KeyHandleJsonConverter<AssetReference>(key => new AssetReference(key), a => a.Key);
    public static readonly JsonConverter ForFontMaterial = new KeyHandleJsonConverter<FontMaterial>(key => new FontMaterial(key), f => f.Key);
}
