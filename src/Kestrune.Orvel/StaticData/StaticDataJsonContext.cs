using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.StaticData;

/// <summary>The strict reader and writer of the static data file and its manifest.</summary>
[JsonSourceGenerationOptions(
    Converters = [typeof(BundleItemConverter), typeof(FiniteSingleConverter)],
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    WriteIndented = true)]
[JsonSerializable(typeof(StaticDataRevision))]
[JsonSerializable(typeof(StaticDataManifest))]
[JsonSerializable(typeof(BundleItem))]
public sealed partial class StaticDataJsonContext : JsonSerializerContext;
