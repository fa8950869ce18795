using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cobbleset.Client;

/// <summary>Problem details are read strictly: exact member names, and numbers only as numbers.</summary>
[JsonSerializable(typeof(APIErrorException.ProblemDetails))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class CobblesetClientJsonContext : JsonSerializerContext;
