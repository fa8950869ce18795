using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms.Service;

/// <summary>
/// Hosts rooms for whoever connects, over whatever link. Clients meet only those of their own region and application
/// version. Safe to call from any thread.
/// </summary>
public sealed class RoomService(TimeProvider time)
{
    private readonly long _start = time.GetTimestamp();
    private readonly Dictionary<(string Region, string Version), Lobby> _lobbies = [];
    private int _peerCount;

    /// <summary>Gives a client's user id, or none to refuse it. By default every claim is believed.</summary>
    public Func<Credentials, string?> Authenticate { get; init; } = claim => claim.UserId ?? Guid.NewGuid().ToString();

    /// <summary>
    /// Told, under the service's lock, of each player who enters a room: the room's name, the player's user id, and
    /// the user ids of all who are in it now.
    /// </summary>
    public Action<string, string, IReadOnlyList<string>>? Entered { get; init; }

    internal Lock Gate { get; } = new();
    internal MessageWriter Writer { get; } = new();

    /// <summary>
    /// What the clock read when the service started; an offline service carries on from the one it replaces.
    /// </summary>
    internal double StartsAt { get; init; }

    internal double Now => StartsAt + time.GetElapsedTime(_start).TotalSeconds;

    /// <summary>Takes on a new connection. The link passes what it receives to the peer that this returns.</summary>
    public Peer Accept(IMessageSink toClient)
    {
        lock (Gate)
        {
            var peer = new Peer(this, toClient);
            if (++_peerCount > RoomLimits.Peers)
                peer.Dismiss(DisconnectCause.Refused);
            return peer;
        }
    }

    /// <summary>Takes on a client that is inside a room already, and goes on hosting that room for it alone.</summary>
    internal Peer Resume(IMessageSink toClient, Room room, RoomPlayer player)
    {
        var peer = Accept(toClient);
        var lobby = Admit("", "");
        peer.Identify(player.UserId, lobby);
        HostedRoom.Resume(lobby, room, peer, player);
        return peer;
    }

    internal Lobby Admit(string region, string version)
    {
        if (!_lobbies.TryGetValue((region, version), out var lobby))
            _lobbies.Add((region, version), lobby = new Lobby((region, version), Writer));
        lobby.PeerCount++;
        return lobby;
    }

    internal void Release(Lobby? lobby)
    {
        _peerCount--;
        if (lobby is not null && --lobby.PeerCount == 0)
            _lobbies.Remove(lobby.Key);
    }
}
