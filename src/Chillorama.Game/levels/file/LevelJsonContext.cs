using System.Text.Json;
using System.Text.Json.Serialization;

namespace Chillorama.Game;

/// <summary>Reads level files without reflection. An unknown field is refused rather than ignored, so
/// that a misspelt one is named instead of silently taking its default.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
