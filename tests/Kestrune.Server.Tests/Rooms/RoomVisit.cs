/*
 * Drives room clients over UDP against the server's room service, for tests that need someone to
 * have been in a room. Connect opens one visit and waits for its outcome; Meet brings several into
 * the same room. The client reports back through the listener methods, which store what Until
 * waits for.
 */
using System.Net;
using Kestrune.Rooms;
using Kestrune.Rooms.Links;

namespace Kestrune.Server.Tests;

/// <summary>Players who go into one room of the server's room service and out again, as people who play do.</summary>
internal sealed class RoomVisit : IRoomListener
{
    private readonly RoomClient _client;

    private RoomVisit(IPEndPoint rooms, string cookieHeader, string? claim)
    {
        _client = new RoomClient(
            _ => new UdpLink(rooms.Address.ToString(), rooms.Port), TimeProvider.System, fault => throw fault)
        {
            Credentials = new Credentials(claim, cookieHeader),
        };
        _client.AddListener(this);
    }

    public string? UserId { get; private set; }
    public DisconnectCause? Dropped { get; private set; }
    public bool IsInRoom => _client.IsInRoom;

    /// <summary>Each goes in, one after the other, and all leave once the last is in.</summary>
    public static async Task Meet(IPEndPoint rooms, string room, IReadOnlyList<string> cookieHeaders)
    {
        List<RoomVisit> visits = [];
        foreach (var cookies in cookieHeaders)
        {
            // Each visit is in the room before the next one starts: the first creates it, and the
            // others could not join a room that is not there yet.
            var visit = await Connect(rooms, cookies);
            Assert.True(visit.Dropped is null, $"Dropped on connecting: {visit.Dropped}.");
            if (visits.Count == 0)
                visit._client.CreateRoom(room, new RoomOptions());
            else
                visit._client.JoinRoom(room);
            await visit.Until(() => visit.IsInRoom, "entered the room");
            visits.Add(visit);
        }

        visits.ForEach(visit => visit._client.Disconnect());
    }

    /// <summary>
    /// Returns on a refusal as well as on success, so the caller has to look at Dropped before
    /// using the visit.
    /// </summary>
    public static async Task<RoomVisit> Connect(IPEndPoint rooms, string cookieHeader, string? claim = null)
    {
        var visit = new RoomVisit(rooms, cookieHeader, claim);
        visit._client.Connect();
        await visit.Until(() => visit.UserId is not null || visit.Dropped is not null, "connected or refused");
        return visit;
    }

    public void OnReadyForRooms() => UserId = _client.UserId;

    public void OnDisconnected(DisconnectCause cause) => Dropped = cause;

    /// <summary>The deadline only stops a broken run.</summary>
    private async Task Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"Never {what}; {_client.State}, dropped: {Dropped}.");
            await Task.Delay(5);
            // Listener calls come out of Dispatch, so without it the condition would not change.
            // Only the visit being awaited is dispatched here.
            _client.Dispatch();
        }
    }
}
