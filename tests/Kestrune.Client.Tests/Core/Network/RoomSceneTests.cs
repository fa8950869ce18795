/*
 * Tests the room list, views and streamed states with two clients on one in-process RoomService.
 * The constructor connects _other, starts the game with its controllers and plays until the lobby
 * is reached, where each test begins. From there Step and Play drive the world's client, while
 * _other gets its events through explicit Dispatch calls. Tests with views call JoinAsSecond and
 * then Spawn, which adds a Dial that streams one int.
 */
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Service;

namespace Kestrune.Client.Tests;

/// <summary>The world's client, and a second one beside it that the test drives by hand.</summary>
public sealed class RoomSceneTests : WorldTest
{
    private readonly Game _game = new() { localPlayerSessionParameters = new() { playerId = "me" } };
    private readonly RealtimeNetwork _network;
    private readonly RoomClient _other;
    private ILink _link = null!;

    public RoomSceneTests()
    {
        var service = new RoomService(Time);
        // Keeps the newest link so that a test can cut it; a reconnect opens another to the same
        // service.
        RoomSystem.Current.OpenLink = _ => _link = new InProcessLink(service);
        _other = new RoomClient(_ => new InProcessLink(service), Time, logException)
        {
            Settings = RoomSystem.Client.Settings with { AppVersion = World.Options.Version },
        };
        _other.Connect();
        _other.Dispatch();

        // The Unreliable case counts on these ten sends a second.
        _game.environmentalData = new() { networkSerializationRate = 10 };
        _network = _game.components.AddEnabled(new RealtimeNetwork(_game));
        Game.Replace(_game);
        new SceneObject().With(new GameController()).With(new LastToExecuteController())
            .With(new RoomServiceConnectionController()).Place();
        PlayUntil(() => _network.events.inLobby.Value);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Clears the game that the constructor put in place, so that it does not outlive this
        // test.
        Game.Replace(null);
    }

    [Fact]
    public void A_drop_is_announced_and_the_client_is_soon_back_in_the_lobby_as_the_player()
    {
        _link.Close();
        Step();
        Assert.Equal((false, false), (_network.events.connected.Value, _network.events.inLobby.Value));
        PlayUntil(() => _network.events.inLobby.Value, seconds: 3.5f);
        Assert.Equal("me", RoomSystem.Client.UserId);
    }

    [Fact]
    public void The_room_list_survives_odd_values_and_drops_rooms_that_the_player_was_in()
    {
        // The bytes in roomCreator must read as null without costing the room its entry. The room
        // stays listed while charactersIDs lacks the player's id, me; the change below adds it.
        HostRoom(new() { ["arenaCodeName"] = "Temple", ["roomCreator"] = new byte[] { 1 }, ["charactersIDs"] = "x" });
        Step();
        Assert.Equal([new("den", "Temple", null)], _network.rooms);
        _other.ChangeRoom(properties: new() { ["charactersIDs"] = "x,me" });
        Step();
        Assert.Empty(_network.rooms);
    }

    [Fact]
    public void A_view_reports_its_controller_once_and_again_only_when_control_moves()
    {
        var (own, foreign) = (new NetworkView(), new NetworkView());
        var changes = new List<string>();
        own.controllerChanged += (now, before) => changes.Add($"own {before}>{now}");
        foreign.controllerChanged += (now, before) => changes.Add($"foreign {before}>{now}");
        JoinAsSecond();
        Spawn(own, owner: 2);
        Spawn(foreign, owner: 1);
        // Actor 2 controls this view already, so taking it over must raise no event.
        own.TakeOver();
        Step(5);
        Assert.Equal((true, false), (own.isLocal, foreign.isLocal));

        // With actor 1 gone, control of its view passes to actor 2. Leaving the room afterwards
        // raises nothing more, and the view stays local.
        _other.LeaveRoom();
        Step(5);
        RoomSystem.Client.LeaveRoom();
        Step(5);
        Assert.Equal(["own 0>2", "foreign 0>1", "foreign 1>2"], changes);
        Assert.True(foreign.isLocal);
    }

    /// <summary>
    /// The bounds are for one second with an unchanged value: a reliable state goes once, an
    /// on-change one twice, and Unreliable at each of ten ticks, with one more allowed at the edge.
    /// </summary>
    [Theory]
    [InlineData(StreamMode.Off, 0, 0)]
    [InlineData(StreamMode.Reliable, 1, 1)]
    [InlineData(StreamMode.UnreliableOnChange, 2, 2)]
    [InlineData(StreamMode.Unreliable, 10, 11)]
    public void A_state_at_rest_is_sent_as_often_as_its_mode_says(StreamMode mode, int least, int most)
    {
        var counter = new StateCounter();
        _other.AddListener(counter);
        JoinAsSecond();
        Spawn(new NetworkView { streamMode = mode }, owner: 2);
        Play(1);
        // This one call hands the counter the states of the whole second.
        _other.Dispatch();
        Assert.InRange(counter.states, least, most);
    }

    [Fact]
    public void A_received_state_comes_with_its_lag_and_a_short_one_is_dropped()
    {
        JoinAsSecond();
        var view = new NetworkView();
        var dial = Spawn(view, owner: 1);
        _other.SendState(view.viewID, [7, 0, 0, 0]);
        // One byte is too short for the int that Dial reads, so the value must stay 7, with a
        // single warning.
        _other.SendState(view.viewID, [9]);
        Step();
        Assert.Equal(7, dial.value);
        Assert.InRange(dial.lag, 0.001f, 0.05f);
        Assert.Single(TakeWarnings());
    }

    /// <summary>
    /// The owner is an actor number: 1 is _other, which made the room, and 2 is the world's client.
    /// </summary>
    private static Dial Spawn(NetworkView view, int owner)
    {
        view.Allocate(owner);
        return new SceneObject().With(view).Place().Add<Dial>();
    }

    private void HostRoom(PropertyTable properties)
    {
        // Listing each key lets the properties reach clients that see the room only from the
        // lobby.
        _other.CreateRoom("den", new RoomOptions { Properties = properties, ListedKeys = [.. properties.Keys] });
        _other.Dispatch();
    }

    private void JoinAsSecond()
    {
        HostRoom([]);
        RoomSystem.Client.JoinRoom("den");
        Step();
    }

    private sealed class Dial : Behaviour, IStreamedState
    {
        public int value;
        public float lag;

        public void WriteState(IBinaryWriter writer) => writer.WriteInt(value);

        public void ReadState(IBinaryReader reader, float lag)
        {
            reader.ReadInt(out int received);
            (value, this.lag) = (received, lag);
        }
    }

    private sealed class StateCounter : IRoomListener
    {
        public int states;

        public void OnState(ViewSnapshot state) => states++;
    }
}
