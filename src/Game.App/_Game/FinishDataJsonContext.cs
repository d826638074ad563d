using System.Text.Json.Serialization;

namespace _Game;

[JsonSerializable(typeof(FinishData))]
sealed partial class FinishDataJsonContext : JsonSerializerContext;
