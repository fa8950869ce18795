/*
 * Runs one room on the service. The shared state is in the Room, the connected clients are in
 * _peers, and Seat and Leave keep the two in step and the lobby's Rooms up to date. The other
 * requests are checked, applied to the Room where they change it, and then broadcast. Messages are
 * built in the lobby's one Writer, so each must be sent before another is begun. Nothing here
 * locks, so calls must not overlap.
 */
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms.Service;

/// <summary>A room's rules: who may enter, who may change what, and who hears of it.</summary>
internal sealed class HostedRoom(Lobby lobby, Room room, int maxPlayers, string[] listedKeys)
{
    // What an array costs beyond its content, so that a flood of empty events counts too.
    private const int CacheEntryOverhead = 32;

    private readonly List<Peer> _peers = [];
    /// <summary>
    /// Each entry is a whole ReplayedEvent message, ready to send.
    /// </summary>
    private readonly List<byte[]> _cache = [];
    /// <summary>
    /// Never lowered, not even when the cache is cleared, so a room that has overflowed stays
    /// closed to newcomers.
    /// </summary>
    private int _cacheBytes;
    /// <summary>
    /// Not lowered when a player leaves, so numbers are not reused.
    /// </summary>
    private int _lastActor;

    public RoomListing Listing
    {
        get
        {
            // An empty or hidden room yields a removal, so Leave and Change can announce the same
            // way whatever the outcome.
            if (_peers.Count == 0 || !room.IsVisible)
                return new RoomListing(room.Name, IsRemoved: true, IsOpen: false, 0, []);
            var listed = new PropertyTable(room.Properties.Where(entry => listedKeys.Contains(entry.Key)));
            return new RoomListing(room.Name, IsRemoved: false, room.IsOpen, _peers.Count, listed);
        }
    }

    public string Name => room.Name;

    public IReadOnlyList<string> UserIds => [.. _peers.Select(peer => peer.UserId)];

    private MessageWriter Writer => lobby.Writer;

    /// <summary>Once events have been left out of the cache, a newcomer could not catch up.</summary>
    private bool HasCacheOverflowed => _cacheBytes > RoomLimits.CacheBytesPerRoom;

    /// <summary>Hosts a copy of a room in which only one player is left, with the actor number they had.</summary>
    public static void Resume(Lobby lobby, Room original, Peer peer, RoomPlayer player)
    {
        // The tables are copied so that later changes in one room do not reach the other. A
        // capacity of 1 is filled by the seated player, so others are refused as Full.
        var copy = new Room(original.Name, new PropertyTable(original.Properties)) { IsOpen = original.IsOpen };
        foreach (var (viewId, owner) in original.TakenViews)
            copy.TakenViews.Add(viewId, owner);
        new HostedRoom(lobby, copy, 1, []).Seat(peer, player with { Properties = new(player.Properties) });
    }

    public RoomError? ReasonToRefuse(Peer peer)
    {
        // A maximum of 4 gives 4; 0, a negative number or 100 gives 64.
        var capacity = maxPlayers is > 0 and < RoomLimits.PlayersPerRoom ? maxPlayers : RoomLimits.PlayersPerRoom;
        if (!room.IsOpen || HasCacheOverflowed)
            return RoomError.Closed;
        // A room whose actor numbers are used up counts as full even with free places.
        if (_peers.Count >= capacity || _lastActor == RoomLimits.HighestActor)
            return RoomError.Full;
        return _peers.Exists(inside => inside.UserId == peer.UserId) ? RoomError.AlreadyInside : null;
    }

    /// <summary>
    /// Checks nothing itself, so ask ReasonToRefuse first. The newcomer is seated before the room
    /// is written, so its copy includes itself, and it gets the cached events before any later one.
    /// </summary>
    public void Enter(Peer peer, PropertyTable properties)
    {
        var player = new RoomPlayer(++_lastActor, peer.UserId, properties);
        Seat(peer, player);
        peer.Send(Writer.Begin(Notice.JoinedRoom).Int(player.Actor).Room(room));
        foreach (var cached in _cache)
            peer.Send(cached, Delivery.Reliable);
        Broadcast(Writer.Begin(Notice.PlayerEntered).Player(player), except: peer);
        lobby.Announce(this);
    }

    public void Leave(Peer peer)
    {
        // The peer must be in this room. It is removed before the broadcast and the listing, so
        // neither includes it. Views it took stay in TakenViews, and the master controls them
        // meanwhile.
        room.PlayerList.Remove(room.FindPlayer(peer.Actor)!);
        _peers.Remove(peer);
        peer.Room = null;
        if (_peers.Count == 0)
            lobby.Rooms.Remove(room.Name);
        Broadcast(Writer.Begin(Notice.PlayerLeft).Int(peer.Actor));
        lobby.Announce(this);
    }

    // The sender of a change has applied it already. Each table has one writer, so all copies stay alike.
    public void Change(Peer sender, bool isOpen, bool isVisible, PropertyTable changes)
    {
        MessageReader.Require(sender.Actor == room.MasterActor, "Only the master changes the room.");
        // Merged before the flags are set, so a change that is too large throws and leaves the
        // room as it was.
        MessageReader.Require(room.Properties.TryMerge(changes), "The room's properties have grown too large.");
        (room.IsOpen, room.IsVisible) = (isOpen, isVisible);
        Broadcast(Writer.Begin(Notice.RoomChanged).Bool(isOpen).Bool(isVisible).Properties(changes), except: sender);
        lobby.Announce(this);
    }

    public void ChangePlayer(Peer sender, PropertyTable changes)
    {
        var properties = room.FindPlayer(sender.Actor)!.Properties;
        MessageReader.Require(properties.TryMerge(changes), "The player's properties have grown too large.");
        Broadcast(Writer.Begin(Notice.PlayerChanged).Int(sender.Actor).Properties(changes), except: sender);
    }

    public void Raise(Peer sender, byte code, EventRouting routing, ReadOnlySpan<byte> payload)
    {
        Writer.Begin(Notice.Event).Byte(code).Int(sender.Actor).Bool(sender.Actor == room.MasterActor).Rest(payload);
        Broadcast(Writer, except: (routing & EventRouting.ToAll) != 0 ? null : sender);
        if ((routing & EventRouting.Cached) == 0 || HasCacheOverflowed)
            return;
        // The replayed form differs from the live one only in its first byte.
        _cache.Add([(byte)Notice.ReplayedEvent, .. Writer.Written[1..]]);
        // An event with no payload takes 7 bytes (kind, code, sender, master flag) and so counts
        // as 39.
        _cacheBytes += Writer.Written.Length + CacheEntryOverhead;
        // Nobody can enter any more, so the cached events have no further reader.
        if (HasCacheOverflowed)
            _cache.Clear();
    }

    public void TakeOver(Peer sender, int viewId)
    {
        // A view that is already listed needs no new entry, so it can change hands even when the
        // table is full.
        var hasSpace = room.TakenViews.Count < RoomLimits.TakenViewsPerRoom || room.TakenViews.ContainsKey(viewId);
        if (!hasSpace || !room.MayTakeOver(sender.Actor, viewId) || room.OwnerOf(viewId) == sender.Actor)
            return;
        room.TakenViews[viewId] = sender.Actor;
        // The sender is told too, which is how it learns that the request was granted; a refusal
        // is silent.
        Broadcast(Writer.Begin(Notice.ViewTaken).Int(viewId).Int(sender.Actor));
    }

    public void Relay(Peer sender, int viewId, double time, Delivery delivery, ReadOnlySpan<byte> state)
    {
        // State from anyone but the present controller is dropped without an error, as it may have
        // been sent just before the view changed hands.
        if (room.ControllerOf(viewId) != sender.Actor)
            return;
        Broadcast(Writer.Begin(Notice.State).Int(viewId).Int(sender.Actor).Time(time).Rest(state), sender, delivery);
    }

    /// <summary>
    /// Sends nothing: Enter tells the clients, while Resume seats its player silently. Setting the
    /// lobby's entry again for a later player changes nothing.
    /// </summary>
    private void Seat(Peer peer, RoomPlayer player)
    {
        lobby.StopWatching(peer);
        lobby.Rooms[room.Name] = this;
        room.PlayerList.Add(player);
        _peers.Add(peer);
        (peer.Room, peer.Actor) = (this, player.Actor);
    }

    private void Broadcast(MessageWriter message, Peer? except = null, Delivery delivery = Delivery.Reliable)
    {
        foreach (var peer in _peers)
        {
            if (peer != except)
                peer.Send(message, delivery);
        }
    }
}
