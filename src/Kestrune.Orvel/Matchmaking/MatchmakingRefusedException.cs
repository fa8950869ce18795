using System.Net;

namespace Kestrune.Orvel.Matchmaking.Client;

/// <summary>The matchmaking service answered, with a status that is not a success.</summary>
/// <param name="reason">What the service gave as its reason, in its problem details; null when it gave none.</param>
public sealed class MatchmakingRefusedException(string message, string? reason, HttpStatusCode status)
    : HttpRequestException(message, null, status)
{
    public string? Reason { get; } = reason;
}
