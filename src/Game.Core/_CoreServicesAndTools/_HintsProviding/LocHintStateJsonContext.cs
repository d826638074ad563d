using System.Text.Json.Serialization;

namespace _CoreServicesAndTools._HintsProviding;

// Compact output with enums as numbers: the stored record's form.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocHintState))]
sealed partial class LocHintStateJsonContext : JsonSerializerContext;
