using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cobbleset.Client;

/// <summary>The backend answered with a failure status, or with a success body that cannot be read.</summary>
public sealed class APIErrorException(string? message, APIErrorException.ProblemDetails? problem, Exception? inner)
    : Exception(message, inner)
{
    public ProblemDetails? Problem { get; set; } = problem;

    /// <summary>The failure status the backend answered with; none when it was a success whose body is unreadable.</summary>
    public int? StatusCode { get; init; }

    /// <summary>The RFC 7807 body of an error response.</summary>
    public sealed class ProblemDetails
    {
        [JsonPropertyName("type")]
        public string? Type { get; set; }

        [JsonPropertyName("title")]
        public string? Title { get; set; }

        [JsonPropertyName("status")]
        public int? Status { get; set; }

        [JsonPropertyName("detail")]
        public string? Detail { get; set; }

        [JsonPropertyName("instance")]
        public string? Instance { get; set; }

        [JsonExtensionData]
        public IDictionary<string, JsonElement> Extensions { get; set; } =
            new Dictionary<string, JsonElement>(StringComparer.Ordinal);
    }
}
