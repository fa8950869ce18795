using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune.Server.Accounts;
using Kestrune.Server.Storage;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kestrune.Server.Http;

/// <summary>One request inside its transaction: what was sent, and the stored data it may reach.</summary>
internal sealed class Call(HttpContext http, byte[] body, Store store, Roster players)
{
    public const string SessionCookie = "kestrune_session";

    public Store Store => store;

    public Roster Players => players;

    public Player SignedInPlayer() =>
        SessionAccount() is { } accountId ? players.Get(accountId) : throw Refusal.SignedOut("Sign in first.");

    /// <summary>The account of the session that the caller sends; null when it sends none that is stored.</summary>
    public string? SessionAccount() => SessionHash() is { } hash ? store.FindSession(hash) : null;

    /// <summary>The number of the caller's session, as <see cref="StartSession"/> gave it.</summary>
    public long? SessionNumber() => SessionHash() is { } hash ? store.SessionNumber(hash) : null;

    /// <summary>Earlier sessions stay valid: a client renews its own while other requests are in flight.</summary>
    /// <returns>The new session's number, higher than that of every session started before it.</returns>
    public long StartSession(Player player)
    {
        var token = Secrets.Create();
        var number = store.AddSession(Secrets.Hash(token), player.State.Id);
        http.Response.Cookies.Append(
            SessionCookie, token, new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Strict });
        return number;
    }

    public string Text(string name) => (string)http.Request.RouteValues[name]!;

    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Invalid($"The {name} '{Text(name)}' is not a 32-bit whole number.");

    public TEnum Choice<TEnum>(string name)
        where TEnum : struct, Enum =>
        Enum.GetNames<TEnum>().Contains(Text(name), StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<TEnum>(Text(name), ignoreCase: true)
            : throw Refusal.Unknown(name, Text(name));

    /// <summary>Decodes the last segment as sent: a route value no longer tells "+" (a space) from "%2B".</summary>
    public string FormEncodedLastSegment()
    {
        var path = http.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0].TrimEnd('/');
        return WebUtility.UrlDecode(path[(path.LastIndexOf('/') + 1)..]);
    }

    public T Body<T>(JsonTypeInfo<T> typeInfo)
    {
        try
        {
            return JsonSerializer.Deserialize(body, typeInfo) ?? throw Refusal.Invalid("The body is null.");
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw Refusal.Invalid("The body cannot be read: " + failure.Message);
        }
    }

    private string? SessionHash() =>
        http.Request.Cookies[SessionCookie] is { } token ? Secrets.Hash(token) : null;
}
