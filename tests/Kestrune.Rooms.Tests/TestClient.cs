/*
 * Wraps a RoomClient and turns its callbacks into short pieces of text, so that a test can compare
 * one string with what a player was told. Callbacks append to a shared list while Hear dispatches,
 * and Hear then joins and empties it. In that text + and - mark a player entering or leaving, and
 * an event reads as the sender's number, M if from the master, R if replayed, then its text.
 */
using System.Text;
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Tests;

/// <summary>A client that writes down what it is told.</summary>
internal sealed class TestClient : IRoomListener
{
    private readonly List<string> _heard = [];

    public TestClient(RoomService service, TimeProvider time, string userId, string region)
        : this(() => new InProcessLink(service), time, userId, region)
    {
    }

    public TestClient(Func<ILink> openLink, TimeProvider time, string userId, string region = "")
    {
        // Link follows the newest link the client has opened and is null until the first. Faults
        // go into the same record, so an unexpected one spoils the expected string.
        Client = new RoomClient(_ => Link = openLink(), time, fault => _heard.Add(fault.Message))
        {
            Credentials = new Credentials(userId),
            Settings = new ConnectionSettings { Region = region },
        };
        Client.AddListener(this);
    }

    public RoomClient Client { get; }
    public ILink Link { get; private set; } = null!;
    public bool GoesOffline { get; set; }

    /// <summary>Dispatches once, and gives everything heard since the last call.</summary>
    public string Hear()
    {
        Client.Dispatch();
        var heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }

    public void Say(string text, EventRouting routing = EventRouting.ToAll) =>
        Assert.True(Client.RaiseEvent(1, Encoding.UTF8.GetBytes(text), routing));

    public void OnJoinedRoom(Room room) => _heard.Add($"in {room.Name} as {Client.LocalActor}");
    public void OnCreateFailed(RoomError error) => _heard.Add($"create {error}");
    public void OnJoinFailed(RoomError error) => _heard.Add($"join {error}");
    public void OnLeftRoom() => _heard.Add("left");
    public void OnPlayerEntered(RoomPlayer player) => _heard.Add($"+{player.UserId}{player.Properties.Text("hero")}");
    public void OnPlayerLeft(RoomPlayer player) => _heard.Add($"-{player.UserId}");
    public void OnMasterChanged(RoomPlayer master) => _heard.Add($"master {master.UserId}");
    /// <summary>
    /// Only the first byte is shown, so a state heard here must have at least one.
    /// </summary>
    public void OnState(ViewSnapshot state) => _heard.Add($"state {state.ViewId}={state.Payload[0]}");

    public void OnRoomListChanged(IReadOnlyList<RoomListing> changes) => _heard.AddRange(changes.Select(room =>
        room.IsRemoved ? $"no {room.Name}" : $"{room.Name}[{string.Join(' ', room.Properties.Keys)}]"));

    public void OnEvent(RoomEvent e) => _heard.Add(
        $"{e.Sender}{(e.IsFromMaster ? "M" : "")}{(e.IsReplayed ? "R" : "")}:{Encoding.UTF8.GetString(e.Payload)}");

    public void OnDisconnected(DisconnectCause cause)
    {
        _heard.Add($"dropped {cause}");
        if (GoesOffline)
            Client.GoOffline();
    }
}
