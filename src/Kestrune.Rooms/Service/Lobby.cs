using Kestrune.Rooms.Protocol;

namespace Kestrune.Rooms.Service;

/// <summary>The rooms of one region and version, and the peers who are watching their list.</summary>
internal sealed class Lobby((string Region, string Version) key, MessageWriter writer)
{
    private readonly HashSet<Peer> _watchers = [];

    public (string Region, string Version) Key { get; } = key;
    public MessageWriter Writer { get; } = writer;
    public Dictionary<string, HostedRoom> Rooms { get; } = [];

    /// <summary>Everyone connected here, whether watching, in a room or neither.</summary>
    public int PeerCount { get; set; }

    public void Watch(Peer peer)
    {
        if (!_watchers.Add(peer))
            return;
        peer.Send(Writer.Begin(Notice.JoinedLobby));
        foreach (var listing in Rooms.Values.Select(room => room.Listing).Where(listing => !listing.IsRemoved))
            peer.Send(Writer.Begin(Notice.Listing).Listing(listing));
    }

    public void StopWatching(Peer peer) => _watchers.Remove(peer);

    public void Announce(HostedRoom room)
    {
        Writer.Begin(Notice.Listing).Listing(room.Listing);
        foreach (var watcher in _watchers)
            watcher.Send(Writer);
    }
}
