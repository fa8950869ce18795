using System.Reflection;
using Kestrune.Rooms.Links;

namespace Kestrune.Client.Tests;

/// <summary>
/// A round in a room that another peer made, with a third player in it, when one of them or the service is lost.
/// Only a peer that drives the bots has a match left to play alone.
/// </summary>
public sealed class LostPeerTests : SharedRoomTest
{
    private readonly List<ArenaQuitReason> _quits = [];
    private readonly RoomClient _master;
    private ILink _link = null!;

    public LostPeerTests()
    {
        // A link that the test can cut, in place of the one that the room test opened.
        var open = RoomSystem.Current.OpenLink;
        RoomSystem.Current.OpenLink = settings => _link = open(settings);
        Host.Disconnect();
        Host.Connect();
        PlayUntil(() => Host.IsReadyForRooms);
        RoomSystem.Current.OpenLink = open;

        AddPlayerData();
        Add(Game.realtimeNetwork);
        Add(new RemoteRequestMonitor(Game));
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.components.GetOptional<RealtimeRoom>()!.MustEnable();
        Arena.events.onGameplayFinished += _quits.Add;

        _master = new RoomClient(open, Time, logException) { Settings = Host.Settings };
        Game.events.onUpdate += _master.Dispatch;
        _master.Connect();
        PlayUntil(() => _master.IsReadyForRooms);
        _master.CreateRoom(RoomName, new RoomOptions());
        Step(2);
        Arena.components.Get<RealtimeRoom>().TryJoinRoom(RoomName);
        PlayUntil(() => Host.IsInRoom);
        AdmitGuest(userId: "P3");
        Arena.match.StartNewRoundGameplay();
    }

    public enum Loss
    {
        Master,
        Service,
        OtherGuest,
    }

    [Theory]
    [InlineData(false, Loss.Master, ArenaQuitReason.MasterClientSwitched)]
    [InlineData(false, Loss.Service, ArenaQuitReason.RoomServiceDisconnected)]
    [InlineData(false, Loss.OtherGuest, null)]
    [InlineData(true, Loss.Master, null)]
    [InlineData(true, Loss.Service, null)]
    [InlineData(true, Loss.OtherGuest, null)]
    public void Only_the_peer_that_drives_the_bots_plays_on_alone(bool hostsBots, Loss loss, ArenaQuitReason? quit)
    {
        Arena.hostsBots = hostsBots;
        switch (loss)
        {
            case Loss.Master:
                _master.LeaveRoom();
                break;
            case Loss.Service:
                _link.Close();
                break;
            default:
                Guest.LeaveRoom();
                break;
        }

        Step(5);
        Assert.Equal(quit is { } reason ? [reason] : [], _quits);
        Assert.Equal(quit is not null, Arena.quitting);
        var isCutOff = loss == Loss.Service && !hostsBots;
        if (isCutOff)
            Assert.Contains("LinkLost", Assert.Single(TakeWarnings()));

        // Offline, the room goes on with this peer alone in it.
        Assert.Equal(!isCutOff, Host.IsInRoom);
        Assert.Equal(hostsBots && loss == Loss.Service, Host.IsOffline);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_who_leaves_is_told_of_also_where_the_bots_are_driven(bool hostsBots)
    {
        List<string> left = [];
        Game.realtimeNetwork.events.onOtherPlayerLeftRoom += left.Add;
        Arena.hostsBots = hostsBots;
        Guest.LeaveRoom();
        Step(5);
        Assert.Equal(["P3"], left);
    }

    [Theory]
    [InlineData(Loss.Master)]
    [InlineData(Loss.Service)]
    public void A_guest_that_loses_its_master_while_the_match_ends_makes_its_own_results(Loss loss)
    {
        Add(new OnlineGateway(Game, DispatchProxy.Create<IClientEventProvider, MatchResultsTests.Backend>()));
        Arena.components.GetOptional<PostMatchDeferredData>()!.MustEnable();
        Game.SetIsMasterClientFunc(() => Host.IsMaster);
        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Step(5);
        Assert.False(Game.components.ComponentExists<PostMatchResult>());

        if (loss == Loss.Master)
            _master.LeaveRoom();
        else
            _link.Close();
        Step(5);
        Assert.True(Game.components.ComponentExists<PostMatchResult>());
    }

    // Whoever started the host learns from the reason's exit code whether it hosted its match: a host cut off after
    // the results went out has, though it is cut off before it leaves the room, unless the backend never had them.
    [Theory]
    [InlineData(false, false, "RoomServiceDisconnected")]
    [InlineData(true, true, MatchFlow.HeadlessAutoQuit)]
    [InlineData(true, false, HeadlessAutoStarter.AUTO_START_FAILED + MatchFlow.ReportFailed)]
    public void A_headless_host_that_loses_the_service_quits(bool resultsSent, bool reportAnswered, string reason)
    {
        var quits = new List<string>();
        Game.events.onQuitApplication += quits.Add;
        Game.SetHeadlessClientMode(true);
        if (resultsSent)
        {
            Game.commandLineArgs = Add(new CommandLineArgs(Game, ["-runHeadless", "-batchmode", "-quitOnMatchEnd"]));
            var backend = DispatchProxy.Create<IClientEventProvider, MatchResultsTests.Backend>();
            Add(new OnlineGateway(Game, backend));
            Arena.components.GetOptional<PostMatchDeferredData>()!.MustEnable();
            Arena.definition.gameModeDefinition = "Sandbox";
            Spawn(isLocalHuman: true, prepare: hero => hero.ownerActor = Host.LocalActor);
            Arena.match.events.onCalculateResults += (string? _, ref ClientMatchEndData data) =>
                data.SetGameModeResults(data.characterMatchResults.ToDictionary(
                    each => each.playerID, _ => new GameModePlayerResult { ShouldReceiveRewards = true }));
            var sent = false;
            Arena.lifecycle.ObserveNetwork(
                Arena.events.onSendRPC, (_, key, _, _) => sent |= key == "RPCReceiveEndMatchData");
            Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
            var reported = ((MatchResultsTests.Backend)backend).Reported;
            PlayUntil(() => reported.Count > 0);
            if (reportAnswered)
                ((MatchResultsTests.Backend)backend).Reward(reported[0], xp: 0);
            PlayUntil(() => sent, seconds: SendMatchResultsToGatewayTask.TIMEOUT_SECONDS + 2);
            if (!reportAnswered)
                Assert.Contains("Timeout waiting for gateway response", Assert.Single(TakeErrors()));

            // The room's master is another peer here, so this one refuses the results that come back to it.
            Step(2);
            Assert.StartsWith("Dropped RPCReceiveEndMatchData", Assert.Single(TakeWarnings()));
        }

        _link.Close();
        Step(5);
        Assert.Equal([reason], quits);
        Assert.Contains("LinkLost", Assert.Single(TakeWarnings()));
        Assert.Equal(resultsSent, Arena.quitting);
    }
}
