using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cellbreak.Engine.Storage;

/// <summary>Compile-time JSON for settings files, so reading them needs no reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
