/*
 * Checks the search for a match from joining the queue to a match, a cancel, a failure or a
 * restart. MatchMaking asks RegionServicesClient, whose HTTP requests end in Service; this notes
 * them and holds back polls, and joins when told to, until the test lets them go. A test therefore
 * starts a search, waits until the request is held, and only then answers it. What comes of it is
 * read from the events, the noted requests and the logged errors.
 */
using System.Net;
using System.Text.Json;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.Matchmaking.Client.API;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Client.Tests;

public sealed class MatchMakingTests : ShellTest
{
    private readonly Service _service = new();
    private readonly MatchMaking _matchMaking;
    private readonly RegionServicesClient _regionServices;
    private int _matchesFound;

    public MatchMakingTests()
    {
        Game.realtimeNetwork = Add(new RealtimeNetwork(Game));
        Add(new MatchLauncher(Game));
        _regionServices = Add(new RegionServicesClient(null!, Game, _service));
        var address = new Uri("http://region.test");
        // The region is announced after the client has been added, so that the client can learn
        // the addresses from it. Nothing is sent to that host, since Service answers in its place.
        Game.realtimeNetwork.events.onRegionApplied.Invoke(new NetworkRegion
        {
            id = "test",
            readableName = "Test",
            roomServiceCode = "test",
            gatewayServerUri = address,
            matchmakingServerUri = address,
        });
        _matchMaking = Add(new MatchMaking(Game));
        _matchMaking.events.onMatchFound += _ => _matchesFound++;
    }

    /// <summary>
    /// The state that Service answers with, built anew at each read.
    /// </summary>
    private static MatchmakingState Ready => new("Duels", "RANGER", "", "P1") { Status = MatchmakingStatus.Ready };

    [Fact]
    public void A_search_joins_the_queue_and_polls_until_a_match_is_found()
    {
        Search();
        _service.AnswerPoll();
        PlayUntil(() => _matchesFound > 0);
        // Five more seconds give a needless second poll or match the time to show up.
        Play(5);

        // The GET ends in a space because Service puts the body, here empty, after the path.
        Assert.Equal(["POST /v1/matchmaking/Duels {\"HeroId\":\"RANGER\",\"SkinId\":null}", "GET /v1/matchmaking "],
            _service.Requests);
        Assert.Equal(1, _matchesFound);
    }

    [Fact]
    public void An_answer_that_arrives_after_the_cancel_is_dropped()
    {
        Search();
        // The search is left while its poll is still held, so the answer below arrives for a
        // search that is over.
        Play(_matchMaking.CancelMatchMaking);
        _service.AnswerPoll();
        Play(2);

        Assert.Equal((0, null), (_matchesFound, _matchMaking.lastState));
        Assert.StartsWith("DELETE", _service.Requests[^1]);
    }

    [Fact]
    public void The_time_out_of_an_earlier_match_does_not_end_a_new_search()
    {
        var timeOuts = 0;
        _matchMaking.events.onMatchLoadTimeout += () => timeOuts++;
        // A ready state handed in directly counts as a first match and starts its time-out. The
        // search that follows has to call this off, or it would go off within the 50 seconds.
        _matchMaking.ProcessReceivedState(Ready);
        Search();
        Play(50);
        Assert.Equal(0, timeOuts);

        _service.AnswerPoll();
        Play(50);
        // The two matches are the one handed in and the one polled. Only the second, which nobody
        // loads, runs into its time-out.
        Assert.Equal((2, 1), (_matchesFound, timeOuts));
    }

    /// <summary>
    /// POST makes the join fail, GET the poll after a join that worked.
    /// </summary>
    [Theory]
    [InlineData("POST")]
    [InlineData("GET")]
    public void A_search_that_fails_is_called_off_once_and_can_be_started_again(string failing)
    {
        var cancels = 0;
        _matchMaking.events.onMatchMakingCancel += () => cancels++;
        _service.Failing = failing;
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        PlayUntil(() => cancels > 0, seconds: 15);
        // Time for a second cancel to show, if the failure were to be reported twice.
        Play(3);
        Assert.Equal((1, 0), (cancels, _matchesFound));
        Assert.Contains("Connection refused", Assert.Single(TakeErrors()));
        Assert.Equal(
            MatchmakingScreenController.SearchFailedHint, MatchmakingScreenController.HintFor(_matchMaking.searchFailure));

        // With the service back, a new search has to run through to a match, and the count of
        // cancels has to stay at one.
        _service.Failing = null;
        Search();
        _service.AnswerPoll();
        PlayUntil(() => _matchesFound > 0);
        Assert.Equal(1, cancels);
    }

    /// <summary>
    /// A 409 with a detail shows the player the server's own words, and a 409 without one shows
    /// SearchRefusedHint. A 503 gets the same hint as a connection that failed.
    /// </summary>
    [Theory]
    [InlineData("POST", 409, "The game mode Duels is not open to you.", "The game mode Duels is not open to you.")]
    [InlineData("GET", 409, "Unknown search of 'P1'.", "Unknown search of 'P1'.")]
    [InlineData("POST", 409, null, MatchmakingScreenController.SearchRefusedHint)]
    [InlineData("POST", 503, null, MatchmakingScreenController.SearchFailedHint)]
    public void A_refused_search_is_called_off_with_the_servers_reason_in_the_log_and_for_the_player(
        string refused, int status, string? reason, string hint)
    {
        var cancels = 0;
        _matchMaking.events.onMatchMakingCancel += () => cancels++;
        // Without a reason the body is the bare word Busy, which is not JSON, so the search for a
        // reason has to cope with that too.
        _service.Refusal = (refused, (HttpStatusCode)status,
            reason is null ? "Busy" : JsonSerializer.Serialize(new { status, detail = reason }));
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        PlayUntil(() => cancels > 0, seconds: 15);

        var logged = Assert.Single(TakeErrors());
        Assert.Contains($"{status} (", logged);
        Assert.Contains(reason ?? "", logged);
        Assert.Equal(hint, MatchmakingScreenController.HintFor(_matchMaking.searchFailure));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_join_that_ends_after_its_search_was_left_and_another_begun_leaves_the_new_search_be(bool fails)
    {
        var cancels = 0;
        _matchMaking.events.onMatchMakingCancel += () => cancels++;
        _service.HoldsJoins = true;
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        Play(_matchMaking.CancelMatchMaking);
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        // Joins are kept in the order of arrival: 0 belongs to the search that was left, 1 to the
        // new one.
        PlayUntil(() => _service.Joins.Count == 2);

        _service.EndJoin(0, fails);
        Play(1);
        _service.EndJoin(1, fails: false);
        PlayUntil(() => _service.Poll is not null, seconds: 15);
        _service.AnswerPoll();
        PlayUntil(() => _matchesFound > 0);
        // The one cancel is the player's own; the end of the old join adds none, whether it failed
        // or not.
        Assert.Equal(1, cancels);
        // A DELETE for the old join would take the new search of the same player out of the queue.
        Assert.DoesNotContain(_service.Requests, request => request.StartsWith("DELETE"));
        TakeErrors();
    }

    // The server would match others with a player whose game is gone; nothing of that game is left to hear the cancel,
    // and what fails of the old search after it is no error of the game that follows. A join answered after the restart
    // leaves in the old game's session, unless the next game has signed in as the same player: the server keeps one
    // search for each player, and the next game's may be it by then.
    [Theory]
    [InlineData(false, false, null, "POST GET DELETE")]
    [InlineData(false, true, null, "POST GET DELETE")]
    [InlineData(true, false, null, "POST DELETE")]
    [InlineData(true, false, "P2", "POST DELETE")]
    [InlineData(true, false, "P1", "POST")]
    [InlineData(true, true, null, "POST")]
    public void A_search_under_way_at_a_restart_leaves_the_queue_and_tells_no_one(
        bool joining, bool fails, string? nextPlayer, string requests)
    {
        // The restart goes to the startup scene, so an empty one has to be there.
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "P1" };
        var cancels = 0;
        _matchMaking.events.onMatchMakingCancel += () => cancels++;
        _service.HoldsJoins = joining;
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        if (joining)
            PlayUntil(() => _service.Joins.Count == 1);
        else
            PlayUntil(() => _service.Poll is not null, seconds: 15);
        // What fails differs by row: while joining it is the held join, through EndJoin below, and
        // otherwise the DELETE that leaves the queue.
        _service.Failing = fails && !joining ? "DELETE" : null;

        Game.RestartApp(0.1f);
        Play(1);
        var next = nextPlayer is null
            ? null
            : new Game { localPlayerSessionParameters = new PlayerSessionParameters { playerId = nextPlayer } };
        // The next game, or none, takes over before the held request ends, so the answer comes
        // back when its own game is no longer the current one.
        Game.Replace(next);
        if (joining)
            _service.EndJoin(0, fails);
        else
            _service.AnswerPoll();
        Play(15);

        // Only the methods are compared. A join that succeeds late is followed by a DELETE, as in
        // the row with "P2", while a join that failed has put no one in the queue and needs none.
        Assert.Equal(requests, string.Join(' ', _service.Requests.Select(request => request.Split(' ')[0])));
        // The last value makes sure that the late answer has not put the old game back in place.
        Assert.Equal((0, 0, next), (cancels, _matchesFound, Game.Current));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_matchmaker_hears_nothing_more_from_a_game_that_has_been_shut_down()
    {
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        Game.RestartApp(0.1f);
        Play(1);

        // Neither call may throw here; the failure has to be in the task, where Exception wraps
        // it, hence the InnerException below.
        var leave = _regionServices.LeaveMatchmakingAsync();
        var poll = _regionServices.GetMatchmakingStateAsync();
        Play(1);

        Assert.IsType<InvalidOperationException>(leave.Exception?.InnerException);
        Assert.IsType<InvalidOperationException>(poll.Exception?.InnerException);
        Assert.Empty(_service.Requests);
    }

    [Fact]
    public void Simulated_players_all_join_in_time_with_at_most_three_of_a_hero()
    {
        // Fifty rounds, as a single draw could keep the limits by luck.
        for (var search = 0; search < 50; search++)
        {
            var times = MatchMakingMock.SpreadJoins(bots: 9, duration: 4);
            Assert.Equal(9, times.Count(time => time is >= 0 and <= 4));
            // Nine bots over three heroes, with at most three of each, leave only one outcome once
            // sorted: three As, three Bs and three Cs.
            Assert.Equal(
                "AAABBBCCC", string.Concat(MatchMakingMock.ChooseHeroes(["A"], ["A", "B", "C"], bots: 9).Order()));
        }
    }

    /// <summary>
    /// Returns once a poll is held, which AnswerPoll needs. Poll is not cleared after an answer, so
    /// a second search in the same test would not wait here for its own poll.
    /// </summary>
    private void Search()
    {
        _matchMaking.StartMatchMaking("Duels", "RANGER", null);
        PlayUntil(() => _service.Poll is not null, seconds: 15);
    }

    /// <summary>Always has a match ready, but holds each poll back until it is let go.</summary>
    private sealed class Service : HttpMessageHandler
    {
        public List<string> Requests { get; } = [];
        /// <summary>
        /// The latest poll, replaced by each GET that gets as far as being held, and null before
        /// the first.
        /// </summary>
        public TaskCompletionSource? Poll { get; private set; }

        /// <summary>The method of the requests that cannot reach the service.</summary>
        public string? Failing { get; set; }

        /// <summary>The method of the requests that the service turns down, and the status and body it answers with.</summary>
        public (string Method, HttpStatusCode Status, string Body)? Refusal { get; set; }

        /// <summary>Whether each join waits in <see cref="Joins"/> until it is ended.</summary>
        public bool HoldsJoins { get; set; }

        /// <summary>
        /// An ended join stays in the list, so the indexes given to EndJoin do not shift.
        /// </summary>
        public List<TaskCompletionSource> Joins { get; } = [];

        /// <summary>As <see cref="AnswerPoll"/> does, on a thread of its own.</summary>
        public void EndJoin(int index, bool fails)
        {
            var join = Joins[index];
            var network = new Thread(() =>
            {
                if (fails)
                    join.SetException(new HttpRequestException("Connection refused"));
                else
                    join.SetResult();
            });
            network.Start();
            // Waiting for the thread means that the join has been ended by the time the test goes
            // on.
            network.Join();
        }

        /// <summary>On a thread of its own the answer runs through to the game's queue before this returns.</summary>
        public void AnswerPoll()
        {
            // There has to be a poll, and one not yet answered, since SetResult throws the second
            // time. The code that waits on the poll goes on inside SetResult, on this thread.
            var network = new Thread(Poll!.SetResult);
            network.Start();
            network.Join();
        }

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken token)
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
            // Noted before anything can fail, so Requests also holds those that are refused or
            // never answered.
            Requests.Add($"{request.Method} {request.RequestUri!.AbsolutePath} {body}");
            if (request.Method.Method == Failing)
                throw new HttpRequestException("Connection refused");
            // Without a Refusal the right side is null, which equals no method, so the request
            // goes on.
            if (request.Method.Method == Refusal?.Method)
            {
                return new HttpResponseMessage(Refusal.Value.Status) { Content = new StringContent(Refusal.Value.Body) };
            }
            // The source is stored before the wait begins, so a test that sees Poll can answer it.
            // ConfigureAwait(false) lets the rest run on the thread that answers.
            if (request.Method == HttpMethod.Get)
                await (Poll = new()).Task.ConfigureAwait(false);
            if (request.Method == HttpMethod.Post && HoldsJoins)
            {
                TaskCompletionSource join = new();
                Joins.Add(join);
                await join.Task.ConfigureAwait(false);
            }

            // Joins and leaves get the ready state as well, but the tests count a match only once
            // a poll has been answered.
            var answer = JsonSerializer.Serialize(new GetMatchmakingStateResponse(Ready), JsonSerializerOptions.Web);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer) };
        }
    }
}
