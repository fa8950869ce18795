namespace Kestrune.Client.Tests;

public sealed class BroadcastTests : SharedRoomTest
{
    private readonly List<string> _handled = [];

    public BroadcastTests()
    {
        Arena.lifecycle.ObserveNetwork(
            Arena.events.onReceiveRPC, (id, key, reader) => _handled.Add($"{key} {id} {reader.remaining}"));
        OpenRoom();
    }

    [Fact]
    public void A_call_travels_as_key_id_length_and_payload()
    {
        AdmitGuest();
        Arena.events.SendRPC("Aé", writer => writer.WriteShort(0x0201), networkId: 1001);
        Arena.events.SendRPC("B");
        Step(2);

        Assert.Equal(["03000000" + "41C3A9" + "E9030000" + "02000000" + "0102",
            "01000000" + "42" + "FFFFFFFF" + "00000000"], Overheard);
        Assert.Equal(["Aé 1001 2", "B -1 0"], _handled);
    }

    [Theory]
    [InlineData(RPCBehavior.SendThenHandle, 0, 0)]
    [InlineData(RPCBehavior.HandleThenSend, 1, 0)]
    [InlineData(RPCBehavior.SendAndBuffer, 0, 1)]
    [InlineData(RPCBehavior.HandleThenSendAndBuffer, 1, 1)]
    public void The_sender_handles_a_call_once_and_latecomers_get_it_if_it_is_buffered(
        RPCBehavior behavior, int handledAtOnce, int replayed)
    {
        Arena.events.SendRPC("A", behavior);
        Assert.Equal(handledAtOnce, _handled.Count);

        AdmitGuest();
        Assert.Single(_handled);
        Assert.Equal(replayed, Overheard.Count);
    }

    [Fact]
    public void Alone_in_a_closed_room_calls_stay_here_and_keep_their_order()
    {
        Host.ChangeRoom(isOpen: false);
        Arena.events.SendRPC("A", RPCBehavior.SendAndBuffer);
        Arena.events.SendRPC("B", _ => { });
        Arena.events.SendRPC("C", RPCBehavior.HandleThenSend);
        Step();
        Assert.Equal(["C -1 0", "A -1 0", "B -1 0"], _handled);

        Host.ChangeRoom(isOpen: true);
        AdmitGuest();
        Assert.Empty(Overheard);
    }

    [Theory]
    [InlineData("")]
    [InlineData("FFFFFFFF" + "FFFFFFFF" + "00000000")]
    [InlineData("FFFFFF7F" + "41")]
    [InlineData("01000000" + "41" + "FFFF")]
    [InlineData("01000000" + "41" + "FFFFFFFF" + "FFFFFFFF")]
    [InlineData("01000000" + "41" + "FFFFFFFF" + "02000000" + "00")]
    [InlineData("01000000" + "41" + "FFFFFFFF" + "FFFFFF7F" + "00")]
    public void A_malformed_call_is_dropped_and_the_next_is_handled(string envelope)
    {
        AdmitGuest();
        GuestSends(Convert.FromHexString(envelope));
        GuestCalls("Next");

        Assert.Contains("malformed call from actor 2", Assert.Single(TakeWarnings()));
        Assert.Equal(["Next -1 0"], _handled);
    }

    [Fact]
    public void A_call_whose_payload_falls_short_of_its_reader_is_dropped_with_a_warning()
    {
        Arena.lifecycle.ObserveNetwork(Arena.events.onReceiveRPC, (_, key, reader) =>
        {
            if (key == "Count")
                _handled.Add($"count {reader.NextInt()}");
        });
        AdmitGuest();
        GuestCalls("Count", writer => writer.WriteShort(7));
        GuestCalls("Count", writer => writer.WriteInt(7));

        Assert.Contains("Dropped Count from actor 2", Assert.Single(TakeWarnings()));
        Assert.Equal(["Count -1 2", "Count -1 4", "count 7"], _handled);

        // Made here, the same call is this peer's own fault.
        Arena.events.ReceiveRPC("Count", new VeskReader([1, 2], 2));
        Assert.Contains("not enough bytes", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("RPCSetupMatch")]
    [InlineData("RPCStartMatch")]
    [InlineData("RPCStartRound")]
    [InlineData("RPCEndRound")]
    public void Only_the_master_steps_the_match(string key)
    {
        AdmitGuest();
        Arena.match.StartNewRoundGameplay();
        GuestCalls(key, new RoundResult(1, "P2", "P1").Serialize);

        Assert.Contains($"Dropped {key}", Assert.Single(TakeWarnings()));
        Assert.Equal((RoundState.Ongoing, false), (Arena.match.roundState, Arena.match.isInProgress));
        Assert.False(Game.components.Get<MatchFlow>().triggers.readyToDoMatchSetup);
    }

    [Fact]
    public void Whoever_is_in_the_room_hears_the_set_up_and_a_player_who_comes_later_is_turned_away()
    {
        AdmitGuest();
        Arena.match.SignalClientsToDoMatchSetup();
        Step(2);
        Assert.Equal(["0D000000" + Convert.ToHexString("RPCSetupMatch"u8) + "FFFFFFFF" + "00000000"], Overheard);

        // Otherwise it would wait on its loading screen for a call that was not kept for it.
        var late = new RoomClient(RoomSystem.Current.OpenLink, Time, logException)
        {
            Settings = Host.Settings,
            Credentials = new Credentials("P3"),
        };
        var refused = new List<RoomError>();
        late.AddListener(new JoinFailures(refused));
        Game.events.onUpdate += late.Dispatch;
        late.Connect();
        PlayUntil(() => late.IsReadyForRooms);
        late.JoinRoom(RoomName);
        PlayUntil(() => refused.Count > 0);
        Assert.False(late.IsInRoom);
    }

    [Fact]
    public void The_master_takes_the_match_through_its_rounds()
    {
        var match = Arena.match;
        AdmitGuest();
        match.SignalClientsToHandleMatchStart();
        match.SignalClientsforNewRound();
        Step(2);
        Assert.Equal((true, RoundState.Starting, 1), (match.isInProgress, match.roundState, match.roundCounter));

        match.StartNewRoundGameplay();
        match.SignalClientsToEndRound(new RoundResult(1, "P1", "P2"));
        Step(2);
        Assert.Equal(RoundState.Ended, match.roundState);
        Assert.Equal([new RoundResult(1, "P1", "P2")], match.rounds);
        Assert.Empty(TakeWarnings());
    }

    private sealed class JoinFailures(List<RoomError> refused) : IRoomListener
    {
        public void OnJoinFailed(RoomError error) => refused.Add(error);
    }
}
