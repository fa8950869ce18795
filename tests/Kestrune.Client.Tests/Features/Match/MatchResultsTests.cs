/*
 * Checks how the results of a match get to the backend and on to the players, through timeouts,
 * lost rooms, empty answers and calls a guest may not make. The constructor opens a room with the
 * local player P1 as its master and admits the guest P2, whose requests go through GuestCalls. A
 * report ends in Backend, which notes the ids it names and holds its callback until Reward or
 * Answer calls it; a test that wants a timeout plays on past the wait instead. What the master
 * sends into the room is read back from the network writer into _sent, so the tests judge what was
 * really written.
 */
using System.Collections.Immutable;
using System.Reflection;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class MatchResultsTests : SharedRoomTest
{
    /// <summary>
    /// Match end data the master sent, oldest first. A null requesterClientId marks results meant
    /// for the whole room, an id marks the answer to that one leaver.
    /// </summary>
    private readonly List<ClientMatchEndData> _sent = [];
    private readonly Backend _backend;

    public MatchResultsTests()
    {
        // The proxy made here implements the provider interface and derives from Backend, so the
        // one object serves as the gateway's provider and, after the cast, as the test's handle on
        // it.
        var provider = DispatchProxy.Create<IClientEventProvider, Backend>();
        _backend = (Backend)provider;
        Add(new OnlineGateway(Game, provider));
        AddPlayerData();
        Arena.components.GetOptional<PostMatchDeferredData>()!.MustEnable();
        // The owner actors tie the two heroes to P1 and P2, in that order, which is why the tests
        // find P1's result at index 0 and P2's at index 1.
        Spawn(isLocalHuman: true, prepare: hero => hero.ownerActor = 1);
        Spawn(x: 30, isLocal: false, prepare: hero => hero.ownerActor = 2);
        Arena.match.events.onCalculateResults += (string? _, ref ClientMatchEndData data) => data.SetGameModeResults(
            data.characterMatchResults.ToDictionary(
                each => each.playerID, _ => new GameModePlayerResult { ShouldReceiveRewards = true }));
        Arena.definition.gameModeDefinition = "Sandbox";
        OpenRoom();
        AdmitGuest();
        // Observed from here on, after the guest was admitted, so what the room sent before is not
        // in the list. The key is not looked at: whatever is sent is read as match end data.
        Arena.lifecycle.ObserveNetwork(Arena.events.onSendRPC, (_, _, writer, _) =>
            _sent.Add(new VeskReader(writer!.buffer, writer.count).ReadSerializable<ClientMatchEndData>()));
    }

    [Fact]
    public void A_guest_can_neither_forge_results_nor_have_another_player_reported_as_a_leaver()
    {
        GuestCalls("RPCReceiveEndMatchData", new ClientMatchEndData { _characterMatchResults = [] }.Serialize);
        // The guest is P2, so this asks for P1 to be reported, who has not left.
        GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P1"));

        Assert.Equal(2, TakeWarnings().Count(warning => warning.StartsWith("Dropped")));
        Assert.False(Game.components.ComponentExists<PostMatchResult>());
        Assert.Empty(_backend.Reported);
    }

    [Fact]
    public void A_leaver_alone_is_reported_and_answered()
    {
        GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));
        Assert.Equal(["P2"], _backend.Reported);
        _backend.Reward("P2", xp: 40);
        // The answer is in already, yet time runs past the point where an unanswered request is
        // given up, so the single entry in _sent also shows that the timeout adds no second
        // answer.
        Play(13);

        // SurvivedXp is the one value changed from Zero, so the total is the same 40.
        Assert.Equal(("P2", 40),
            (Assert.Single(_sent).requesterClientId, _sent[0].characterMatchResults[1].serverResult.TotalXp));
        // The handler remembers whom it has rewarded, and the final report leaves these players
        // out.
        Assert.Equal(["P2"], Arena.components.Get<MatchResultCommunicationHandler>().alreadyRewardedPlayerIds);
        Assert.False(Game.components.ComponentExists<PostMatchResult>());
    }

    [Fact]
    public void A_leaver_is_answered_once_even_when_the_backend_is_too_late()
    {
        GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));
        // The wait ends between 11 and 13: at 11 nothing has gone out yet, and two later the
        // leaver is answered without rewards.
        Play(11);
        Assert.Empty(_sent);

        Play(2);
        _backend.Reward("P2", xp: 40);
        // The reward came after the answer had gone, so there is still one message and its total
        // stays at 0.
        Assert.Equal(0, Assert.Single(_sent).characterMatchResults[1].serverResult.TotalXp);
    }

    [Fact]
    public void A_leaver_whose_report_timed_out_is_left_out_of_the_final_report()
    {
        Add(new RemoteRequestMonitor(Game));
        GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));
        Play(13);
        Assert.Single(_sent);

        // The backend may still credit the leaver after his time-out, and would refuse whole a report naming him again.
        var final = new SendMatchResultsToGatewayTask(Game, null, ArenaQuitReason.GameModeFinish);
        // The test drives the task by hand, with its Update on the game's update event, where
        // other tests let the arena's quit run the whole ending.
        Game.events.onUpdate += final.Update;
        final.Start(0);
        Play(1);
        // Reported joins the ids of both reports: P2 from his own, then P1 alone from the final
        // one. Had the final one named the leaver again, P2 would be in the list twice.
        Assert.Equal(["P2", "P1"], _backend.Reported);
    }

    // A peer that takes over from a master who has left reports the match itself, and must leave out whomever the old
    // master's answers rewarded, or the backend refuses the report for everyone.
    [Theory]
    [InlineData(40, "P1")]
    [InlineData(0, "P1 P2")]
    public void A_new_master_leaves_out_of_its_report_the_leaver_whom_the_old_masters_answer_rewarded(
        int leaversXp, string reported)
    {
        // This peer builds the answer that the old master would have sent to P2, and then receives
        // it itself.
        var answer = MatchUtils.GetNewPopulatedMatchEndData(Arena, ArenaQuitReason.LeaveMatchButtonPressed);
        answer.requesterClientId = "P2";
        answer.characterMatchResults.Single(player => player.playerID == "P2")
            .SetServerResult(EndMatchPlayerResult.Zero with { SurvivedXp = leaversXp });
        // Written and read back, the data reaches the handler with just what serialization carries
        // over.
        var sent = new VeskWriter();
        answer.Serialize(sent);
        Arena.components.Get<MatchResultCommunicationHandler>()
            .RPCReceiveEndMatchData(new VeskReader(sent.buffer, sent.count).ReadSerializable<ClientMatchEndData>());

        var final = new SendMatchResultsToGatewayTask(Game, null, ArenaQuitReason.GameModeFinish);
        Game.events.onUpdate += final.Update;
        final.Start(0);
        Play(1);
        // An answer with 40 points marks P2 as rewarded, which leaves P1 to report. One with 0
        // rewarded nobody, so the new master names both.
        Assert.Equal(reported, string.Join(" ", _backend.Reported));
    }

    [Fact]
    public void The_others_get_the_results_even_when_the_backend_never_answers_the_final_report()
    {
        Add(new RemoteRequestMonitor(Game));
        var report = new SendMatchResultsToGatewayTask(Game, null, ArenaQuitReason.GameModeFinish);
        report.Start(0);
        Game.events.onUpdate += report.Update;
        Play(11);
        Assert.Equal(["P1", "P2"], _backend.Reported);
        // The backend has the report, but the results are held back while its answer may still
        // come.
        Assert.Empty(_sent);

        Play(2);
        Assert.Contains("Timeout waiting for gateway response", Assert.Single(TakeErrors()));
        // The task fails for want of an answer, and still sends the results to the room, without
        // rewards.
        Assert.Equal(TaskState.Failed, report.state);
        var sent = Assert.Single(_sent);
        Assert.Equal((null, 0), (sent.requesterClientId, sent.characterMatchResults[1].serverResult.TotalXp));
    }

    [Fact]
    public void A_backend_answer_that_comes_after_the_results_were_sent_without_it_sends_nothing_more()
    {
        Add(new RemoteRequestMonitor(Game));
        // Counted by key, so that other calls the ending may send into the room do not disturb the
        // number.
        var results = 0;
        Arena.lifecycle.ObserveNetwork(
            Arena.events.onSendRPC, (_, key, _, _) => results += key == "RPCReceiveEndMatchData" ? 1 : 0);
        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(13);
        Assert.Contains("Timeout waiting for gateway response", Assert.Single(TakeErrors()));
        Assert.Equal(1, results);
        Assert.True(Game.components.ComponentExists<PostMatchResult>());

        // The request was given up during the 13 of play before, so this answer finds the results
        // sent and has to change nothing: one message, no error.
        _backend.Reward("P1", xp: 40);
        Play(1);
        Assert.Equal(1, results);
        Assert.Empty(TakeErrors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_two_reports_out_at_once_name_the_same_player(bool leaverFirst)
    {
        Add(new RemoteRequestMonitor(Game));
        var final = new SendMatchResultsToGatewayTask(Game, null, ArenaQuitReason.GameModeFinish);
        Game.events.onUpdate += final.Update;
        // The guest asks for his own report; the two cases differ in whether that comes before the
        // final report starts or after it is out.
        void Leave() => GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));

        // The backend would refuse the second report whole, crediting none of the players that it names.
        if (leaverFirst)
            Leave();
        final.Start(0);
        Play(1);
        if (!leaverFirst)
            Leave();
        // With the leaver first, the final report names P1 alone. Otherwise it names both, and the
        // leaver's request adds no report, or P2 would stand in the list twice.
        Assert.Equal(leaverFirst ? ["P2", "P1"] : ["P1", "P2"], _backend.Reported);

        // Without a report of its own, the leaver is answered by the final one, rewards and all.
        if (!leaverFirst)
        {
            Assert.Empty(_sent);
            // The reward reaches the final task's response without being sent yet, so the test
            // passes it on to the clients itself.
            _backend.Reward("P2", xp: 40);
            Arena.components.Get<MatchResultCommunicationHandler>().SendMatchResultsToClients(
                final.endMatchResult, final.gatewayResponse);
            var sent = Assert.Single(_sent);
            Assert.Equal((null, 40), (sent.requesterClientId, sent.characterMatchResults[1].serverResult.TotalXp));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_master_that_loses_the_room_while_the_match_ends_shows_the_rewards_of_its_report(bool afterSending)
    {
        Add(Game.realtimeNetwork);
        Add(new RemoteRequestMonitor(Game));
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.components.GetOptional<RealtimeRoom>()!.MustEnable();
        Arena.match.StartNewRoundGameplay();

        // Cut off just as the results go into the room, they never come back from it.
        Arena.lifecycle.ObserveNetwork(Arena.events.onSendRPC, (_, key, _, _) =>
        {
            // The connection is cut from within the send itself. In the other case it is cut
            // below, while the backend still owes its answer.
            if (afterSending && key == "RPCReceiveEndMatchData")
                Host.Disconnect();
        });
        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(1);
        Assert.Equal(["P1", "P2"], _backend.Reported);
        if (!afterSending)
        {
            Host.Disconnect();
            Play(1);
            // Without a room and without an answer there is nothing to show yet; the result screen
            // waits for the rewards.
            Assert.False(Game.components.ComponentExists<PostMatchResult>());
        }

        _backend.Reward("P1", xp: 40);
        Play(1);
        // In both cases the room is gone by now, so the results shown have to come from the
        // master's own report and not back through the room.
        Assert.False(Host.IsConnected);
        var shown = Game.components.Get<PostMatchResult>().data.characterMatchResults[0];
        Assert.Equal(("P1", 40), (shown.playerID, shown.serverResult.TotalXp));
    }

    [Fact]
    public void A_master_that_loses_the_room_shows_its_results_when_the_answer_left_its_own_result_null()
    {
        Add(Game.realtimeNetwork);
        Add(new RemoteRequestMonitor(Game));
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.components.GetOptional<RealtimeRoom>()!.MustEnable();
        Arena.match.StartNewRoundGameplay();
        Arena.lifecycle.ObserveNetwork(Arena.events.onSendRPC, (_, key, _, _) =>
        {
            if (key == "RPCReceiveEndMatchData")
                Host.Disconnect();
        });
        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(1);
        // P1 has an entry whose value is null, which is not the same as having no entry; P2's
        // entry is sound, with 40 points.
        _backend.Answer(new(new(ImmutableDictionary<string, EndMatchPlayerResult>.Empty
            .Add("P1", null!).Add("P2", EndMatchPlayerResult.Zero with { SurvivedXp = 40 }))));
        Play(1);

        var shown = Game.components.Get<PostMatchResult>().data.characterMatchResults;
        // The null entry shows as a total of 0 for P1 and does not cost P2 his 40.
        Assert.Equal((0, 40), (shown[0].serverResult.TotalXp, shown[1].serverResult.TotalXp));
        Assert.Contains(TakeWarnings(), warning => warning.Contains("no result for P1"));
        Assert.Empty(TakeErrors());
    }

    // The backend may answer a report with no results at all: nobody was rewarded, and the results go out at once.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_answer_without_results_sends_the_results_without_rewards_at_once(bool leaver, bool withoutData)
    {
        if (leaver)
            GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));
        else
            Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(1);
        // With withoutData the response holds no payload at all; otherwise there is a payload, but
        // its table of results is null.
        _backend.Answer(withoutData ? new(null!) : new(new(null!)));
        Play(1);

        var sent = Assert.Single(_sent);
        // A leaver's answer bears his id and opens no result screen here, while the final results
        // bear no id and do open it. Nobody has points either way.
        Assert.Equal(
            (leaver ? "P2" : null, 0, !leaver),
            (sent.requesterClientId, sent.characterMatchResults[1].serverResult.TotalXp,
                Game.components.ComponentExists<PostMatchResult>()));
        // An answer without a table names nobody, so nobody counts as answered. A null entry under
        // a player's id is another matter, and does count.
        Assert.Empty(Arena.components.Get<MatchResultCommunicationHandler>().alreadyRewardedPlayerIds);
        Assert.Empty(TakeErrors());
    }

    // A result the backend left null is nobody's reward: the others still get theirs, and the player is counted as
    // answered, so no later report names him again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_null_result_in_the_answer_is_skipped_and_the_others_are_rewarded(bool leaver)
    {
        if (leaver)
            GuestCalls("RPCGetPartialEndMatchData", writer => writer.WriteString("P2"));
        else
            Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(1);
        // The leaver's report names P2 alone, so the null has to be his; in the final report it
        // falls to P1, the local player.
        var missing = leaver ? "P2" : "P1";
        var results = ImmutableDictionary<string, EndMatchPlayerResult>.Empty.Add(missing, null!);
        _backend.Answer(
            new(new(leaver ? results : results.Add("P2", EndMatchPlayerResult.Zero with { SurvivedXp = 40 }))));
        Play(1);

        var sent = Assert.Single(_sent);
        var xp = sent.characterMatchResults.ToDictionary(
            player => player.playerID, player => player.serverResult.TotalXp);
        // For a leaver, missing is P2 himself, so both numbers are his 0. Otherwise P1 has 0 and
        // P2 keeps 40.
        Assert.Equal((0, leaver ? 0 : 40), (xp[missing], xp["P2"]));
        Assert.Equal(!leaver, Game.components.ComponentExists<PostMatchResult>());
        if (!leaver)
            Assert.Equal(0, Game.components.Get<PostMatchResult>().localPlayerResult!.serverResult.TotalXp);
        // Counted although he got nothing, for the backend has answered for him.
        Assert.Contains(missing, Arena.components.Get<MatchResultCommunicationHandler>().alreadyRewardedPlayerIds);
        Assert.Contains(TakeWarnings(), warning => warning.Contains($"no result for {missing}"));
        Assert.Empty(TakeErrors());
    }

    // Whoever started a headless host learns from its exit code whether the match it hosted was reported.
    [Theory]
    [InlineData(true, MatchFlow.HeadlessAutoQuit)]
    [InlineData(false, HeadlessAutoStarter.AUTO_START_FAILED + MatchFlow.ReportFailed)]
    public void A_headless_host_whose_report_the_backend_never_answered_quits_as_one_that_failed(
        bool answered, string quit)
    {
        Add(new RemoteRequestMonitor(Game));
        Game.commandLineArgs = Add(new CommandLineArgs(Game, ["-runHeadless", "-batchmode"]));
        Game.SetHeadlessClientMode(true);
        List<string> quits = [];
        Game.events.onQuitApplication += quits.Add;
        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        Play(1);
        if (answered)
            _backend.Reward("P1", xp: 40);
        // Longer than the wait for the backend, so an unanswered report times out and the host
        // still has time to quit.
        Play(30);

        // The whole list is compared, so a host that quit twice, or first with another reason,
        // would fail here.
        Assert.Equal([quit], quits);
        Assert.Equal(answered ? 0 : 1, TakeErrors().Count(error => error.Contains("Timeout waiting for gateway")));
    }

    /// <summary>Takes one report, and answers it when told to.</summary>
    public class Backend : DispatchProxy
    {
        /// <summary>
        /// Holds the callback of the latest report alone: a second report replaces it. It is null
        /// until a report has come in, so Answer can be called only after one.
        /// </summary>
        private Action<ResponsePayload<EndMatchResponsePayload>>? _onResult;

        /// <summary>
        /// Ids from all reports in the order they came, never cleared, so a player named by two
        /// reports appears twice.
        /// </summary>
        public List<string> Reported { get; } = [];

        /// <summary>
        /// The answer has an entry for this one player; the others of the same report are simply
        /// absent from it.
        /// </summary>
        public void Reward(string playerId, int xp) => Answer(new(new(
            ImmutableDictionary<string, EndMatchPlayerResult>.Empty.Add(
                playerId, EndMatchPlayerResult.Zero with { SurvivedXp = xp }))));

        public void Answer(ResponsePayload<EndMatchResponsePayload> answer) => _onResult!(answer);

        /// <summary>
        /// Calls to the provider end here whatever their method. The arguments are found by type,
        /// and Single throws unless there is exactly one list of players and one callback, so these
        /// tests may lead to no call but the report.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Reported.AddRange(args!.OfType<List<EndMatchPlayerData>>().Single().Select(player => player.PlayerId));
            _onResult = args!.OfType<Action<ResponsePayload<EndMatchResponsePayload>>>().Single();
            return null;
        }
    }
}
