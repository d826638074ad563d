using System.Text.Json.Serialization;

namespace _Game;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(IntArrayWrapper))]
sealed partial class IntArrayWrapperJsonContext : JsonSerializerContext;
