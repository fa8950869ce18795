using System.Net;

namespace Cobbleset.Client;

/// <summary>Puts an id into a request path so that it cannot steer the request to another endpoint.</summary>
public static class PathSegment
{
    public static string Escape(string id) => Uri.EscapeDataString(Checked(id));

    /// <summary>As <see cref="Escape"/>, in the encoding of forms: a space becomes a plus sign.</summary>
    public static string FormEncode(string id) => WebUtility.UrlEncode(Checked(id));

    // Neither encoding touches these, and a URI resolves them away.
    private static string Checked(string id) => id is null or "" or "." or ".."
        ? throw new ArgumentException($"'{id}' cannot be used as an id.", nameof(id))
        : id;
}
