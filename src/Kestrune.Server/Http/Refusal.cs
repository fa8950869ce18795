using System.Net;

namespace Kestrune.Server.Http;

/// <summary>Ends a request with a 4xx status and rolls back whatever it had changed.</summary>
internal sealed class Refusal(HttpStatusCode status, string detail) : Exception(detail)
{
    public HttpStatusCode Status { get; } = status;

    /// <summary>The request is malformed, whoever sends it and whenever.</summary>
    public static Refusal Invalid(string detail) => new(HttpStatusCode.BadRequest, detail);

    public static Refusal SignedOut(string detail) => new(HttpStatusCode.Unauthorized, detail);

    public static Refusal Unknown(string kind, object? id) => new(HttpStatusCode.NotFound, $"Unknown {kind} '{id}'.");

    /// <summary>The request is sound, but the rules do not allow it to this player now.</summary>
    public static Refusal NotNow(string detail) => new(HttpStatusCode.Conflict, detail);
}
