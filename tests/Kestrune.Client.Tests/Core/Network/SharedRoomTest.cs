/*
 * Sets up a room shared by two peers in one process: the host is the game's own room client and
 * the guest a second client on the same kind of link. The constructor connects the host, then a
 * derived test calls OpenRoom, AdmitGuest and the sending helpers in that order. What the host
 * side sends to the guest gathers in Overheard.
 */
namespace Kestrune.Client.Tests;

/// <summary>An arena whose peer is master of a real room, with a guest who can send anything.</summary>
public abstract class SharedRoomTest : FightTest
{
    protected const string RoomName = "Test";

    protected SharedRoomTest()
    {
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "P1" };
        Host.Connect();
        PlayUntil(() => Host.IsReadyForRooms);
    }

    protected static RoomClient Host => RoomSystem.Client;

    /// <summary>What the guest has been sent, in hexadecimal.</summary>
    protected List<string> Overheard { get; } = [];

    protected RoomClient Guest { get; private set; } = null!;

    protected void OpenRoom()
    {
        Host.CreateRoom(RoomName, new RoomOptions());
        PlayUntil(() => Host.IsInRoom);
    }

    protected void AdmitGuest(byte[]? sessionParameters = null, string userId = "P2")
    {
        // The guest copies the host's settings and differs from it by its user id.
        Guest = new RoomClient(RoomSystem.Current.OpenLink, Time, logException)
        {
            Settings = Host.Settings,
            Credentials = new Credentials(userId),
        };
        // Listening starts before Connect, so events that arrive during the join are recorded too.
        Guest.AddListener(new Eavesdropper(Overheard));
        // The guest is dispatched from the game's update, which is how PlayUntil can move its
        // connection forward.
        Game.events.onUpdate += Guest.Dispatch;
        if (sessionParameters is not null)
            Guest.SetLocalProperties(new() { [RoomProperties.PlayerSessionParameters] = sessionParameters });
        Guest.Connect();
        PlayUntil(() => Guest.IsReadyForRooms);
        Guest.JoinRoom(RoomName);
        PlayUntil(() => Guest.IsInRoom);
        Step(2);
    }

    protected void GuestCalls(string key, Action<IBinaryWriter>? write = null, int networkId = -1)
    {
        var (payload, envelope) = (new VeskWriter(), new VeskWriter());
        write?.Invoke(payload);
        RpcEnvelope.Write(envelope, key, networkId, payload);
        // The buffer can be longer than what was written, so only the first count bytes are sent.
        GuestSends(envelope.buffer[..envelope.count]);
    }

    protected void GuestSends(byte[] envelope)
    {
        Assert.True(Guest.RaiseEvent(RpcEnvelope.EventCode, envelope, EventRouting.ToOthers));
        Step(2);
    }

    private sealed class Eavesdropper(List<string> heard) : IRoomListener
    {
        public void OnEvent(RoomEvent roomEvent) => heard.Add(Convert.ToHexString(roomEvent.Payload));
    }
}
