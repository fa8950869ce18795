using System.Net;
using System.Net.Sockets;
using Kestrune.Rooms;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;
using Kestrune.Server.Accounts;
using Kestrune.Server.Storage;
using Microsoft.Net.Http.Headers;

namespace Kestrune.Server.Rooms;

/// <summary>
/// The room service for matches between people, on the server's UDP port of the same number. A client is known by the
/// account of its session, so nobody can play under another's id.
/// </summary>
internal sealed class RoomHosting : IDisposable
{
    private readonly Database _database;
    private readonly UdpRoomHost _host;

    private RoomHosting(Database database, IPEndPoint endpoint, Action<string, string, IReadOnlyList<string>> entered,
        TimeProvider time)
    {
        _database = database;
        var service = new RoomService(time) { Authenticate = Authenticate, Entered = entered };
        try
        {
            _host = UdpRoomHost.Start(service, endpoint);
        }
        catch (SocketException failure)
        {
            throw new ServerException(
                $"Cannot host rooms on UDP {endpoint}: {failure.Message}. " +
                "Stop whatever holds that port, or serve on another: -listen IP:PORT.",
                failure);
        }
    }

    public IPEndPoint Endpoint => _host.Endpoint;

    /// <exception cref="ServerException">The UDP port cannot be bound.</exception>
    /// <param name="entered">Told of each player who enters a room, as <see cref="RoomService.Entered"/> is.</param>
    public static RoomHosting Start(
        Database database, IPEndPoint endpoint, Action<string, string, IReadOnlyList<string>> entered,
        TimeProvider time) => new(database, endpoint, entered, time);

    public void Dispose() => _host.Dispose();

    /// <summary>The proof is the cookie header that the client sends to this server.</summary>
    private string? Authenticate(Credentials claim)
    {
        if (claim.Proof is not { } cookies || SessionToken(cookies) is not { } token)
            return null;
        string? accountId;
        try
        {
            accountId = _database.Transact(store => store.FindSession(Secrets.Hash(token))).GetAwaiter().GetResult();
        }
        catch (Refusal)
        {
            // The database is gone: no session can be believed, and no match could be reported.
            return null;
        }

        return accountId is not null && (claim.UserId is null || claim.UserId == accountId) ? accountId : null;
    }

    private static string? SessionToken(string cookieHeader) =>
        CookieHeaderValue.TryParseList([cookieHeader], out var cookies)
            ? cookies.FirstOrDefault(cookie => cookie.Name == Call.SessionCookie)?.Value.ToString()
            : null;
}
