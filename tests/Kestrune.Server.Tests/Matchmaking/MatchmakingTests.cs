using System.Net;
using System.Text.Json.Nodes;
using Kestrune.Orvel.Matchmaking.Client;
using Kestrune.Orvel.Matchmaking.Client.API;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Tests;

public sealed class MatchmakingTests : ServerTest
{
    private static readonly JoinMatchmakingRequest Knight = new("knight", null);

    // A host that leaves at once: the test plays its part in the room service.
    protected override ServerSettings Settings => base.Settings with
    {
        HeadlessHosts = new HeadlessHostSettings { Command = ["true"] },
        MatchmakingWait = TimeSpan.FromSeconds(20),
    };

    private KestruneRegionClient Matchmaking => new(Http);

    [Fact]
    public async Task Players_of_one_mode_are_matched_with_bots_and_find_their_match_once_its_host_is_in_its_room()
    {
        var friendHttp = await SignedIn("friend");
        var joined = (await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight)).MatchmakingState;
        Assert.Equal(MatchmakingStatus.Searching, joined.Status);
        await new KestruneRegionClient(friendHttp).JoinMatchmakingAsync("battleroyale", Knight);
        Assert.Equal(MatchmakingStatus.Searching, (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState.Status);

        Pass(hours: 25 / 3600.0);
        var waiting = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
        Assert.Equal((MatchmakingStatus.Searching, "Meadow"), (waiting.Status, waiting.ArenaId));
        await MeetIn(waiting.Room!, await SignedIn("host"));

        var found = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
        var friends = (await new KestruneRegionClient(friendHttp).GetMatchmakingStateAsync()).MatchmakingState;
        Assert.Equal(MatchmakingStatus.Ready, found.Status);
        Assert.StartsWith("headless-", found.ServerId);
        Assert.Equal((found.Room, found.ServerId), (friends.Room, friends.ServerId));
        var roster = found.MatchedPlayers!;
        Assert.Equal(10, roster.Count);
        Assert.Equal(
            [PlayerId, friends.PlayerId, .. Enumerable.Repeat<string?>(null, 8)], roster.Select(p => p.PlayerId));
        Assert.Equal([1, 2, 1, 2], roster.Take(4).Select(player => player.Team));
        Assert.Equal("Knight", roster[0].HeroId);
    }

    [Fact]
    public async Task Arenas_are_drawn_from_the_file_as_the_static_data_reader_takes_it()
    {
        // Comments, and member names in another letter case, are the data's to use.
        Stop();
        await StartAndSignIn(Settings with
        {
            StaticData = SampleData(text => "// Tuned by hand.\n" + text.Replace("\"inPool\"", "\"InPool\"")),
        });

        await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight);
        Pass(hours: 25 / 3600.0);

        Assert.Equal("Meadow", (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState.ArenaId);
    }

    [Fact]
    public async Task A_match_whose_host_quits_before_entering_is_formed_again_once_and_then_each_player_plays_alone()
    {
        var friend = new KestruneRegionClient(await SignedIn("friend"));
        await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight);
        await friend.JoinMatchmakingAsync("BattleRoyale", Knight);
        Pass(hours: 25 / 3600.0);

        // Both keep asking, as their games do, while each host quits at once. Either may be the one whose asking
        // forms the match again.
        List<string?> rooms = [];
        MatchmakingState mine, friends;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        do
        {
            Assert.True(DateTime.UtcNow < deadline, $"Still searching, in rooms {string.Join(", ", rooms)}.");
            await Task.Delay(10);
            mine = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
            friends = (await friend.GetMatchmakingStateAsync()).MatchmakingState;
            foreach (var room in new[] { mine.Room, friends.Room })
            {
                if (!rooms.Contains(room))
                    rooms.Add(room);
            }
        }
        while (mine.Status != MatchmakingStatus.Ready || friends.Status != MatchmakingStatus.Ready);

        Assert.Equal(3, rooms.Count);
        Assert.All(rooms[..2], room => Assert.Equal(32, room!.Length));
        Assert.Equal("", rooms[2]);
        foreach (var (state, playerId) in new[] { (mine, PlayerId), (friends, friends.PlayerId) })
        {
            Assert.Equal((null, "", "Meadow"), (state.ServerId, state.Room, state.ArenaId));
            Assert.Equal([playerId, .. Enumerable.Repeat<string?>(null, 9)], state.MatchedPlayers!.Select(p => p.PlayerId));
        }

        Assert.Equal(2, LoggedErrors.Count(error => error.EndsWith("has quit before it entered its room.")));
        LoggedErrors.Clear();
    }

    [Fact]
    public async Task The_state_carries_all_its_members_with_a_numeric_status_and_a_left_search_is_gone()
    {
        using var join = new StringContent("""{"HeroId":"Knight","SkinId":null}""");
        var answer = await Http.PostAsync("/v1/matchmaking/BattleRoyale", join);
        var state = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!["matchmakingState"]!.AsObject();
        Assert.Equal(
            "queueId heroId skinId playerId status joinedMatchmakingAt lastFetchedAt serverAddress serverId "
            + "serverPort room arenaId matchedPlayers",
            string.Join(' ', state.Select(member => member.Key)));
        Assert.Equal(1, state["status"]!.GetValue<int>());

        Assert.Equal("{}", await (await Http.DeleteAsync("/v1/matchmaking")).Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync("/v1/matchmaking")).StatusCode);

        // Leaving again, once the search has gone, is no error: a game that was shut down leaves without knowing.
        await Matchmaking.LeaveMatchmakingAsync();
    }

    // A game shut down while its join was on its way leaves that join to the server, and the next game may have signed
    // in as the same player before the server took it, or after. Nobody is matched with the search of the game that is
    // gone, and the next game has none until it starts its own.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_search_of_a_game_whose_player_has_signed_in_again_since_is_dropped(bool joinedFirst)
    {
        var friend = new KestruneRegionClient(await SignedIn("friend"));
        if (joinedFirst)
            await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight);
        var next = await SignedIn("robin");
        if (!joinedFirst)
        {
            var refusal = await Assert.ThrowsAsync<MatchmakingRefusedException>(
                () => Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight));
            Assert.Equal(HttpStatusCode.Conflict, refusal.StatusCode);
        }

        Assert.Equal(HttpStatusCode.NotFound, (await next.GetAsync("/v1/matchmaking")).StatusCode);
        await friend.JoinMatchmakingAsync("BattleRoyale", Knight);
        Pass(hours: 25 / 3600.0);
        var friends = (await friend.GetMatchmakingStateAsync()).MatchmakingState;
        Assert.Equal(
            [friends.PlayerId, .. Enumerable.Repeat<string?>(null, 9)],
            friends.MatchedPlayers!.Select(player => player.PlayerId));
        await MeetIn(friends.Room!, await SignedIn("host"));
    }

    // A game renews its session by signing in with it, and searches on. An older game of the same player's, running
    // still or with calls on their way, neither reads that search, nor withdraws it, nor puts its own in its place.
    [Fact]
    public async Task A_game_that_renews_its_session_keeps_its_search_and_an_older_game_cannot_reach_it()
    {
        var nextHttp = await SignedIn("robin");
        var next = new KestruneRegionClient(nextHttp);
        var joined = (await next.JoinMatchmakingAsync("BattleRoyale", Knight)).MatchmakingState;
        await new APIClient(nextHttp).Authentication.SignInWithUnsafeAccountAliasAsync(new("robin", false));
        Pass(hours: 1 / 3600.0);

        // The older game's player is told why, and how to search again.
        var poll = await Assert.ThrowsAsync<MatchmakingRefusedException>(() => Matchmaking.GetMatchmakingStateAsync());
        await Matchmaking.LeaveMatchmakingAsync();
        var join = await Assert.ThrowsAsync<MatchmakingRefusedException>(
            () => Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight));
        Assert.Equal(
            [(HttpStatusCode.NotFound, MatchmakingEndpoints.SignedInElsewhere),
                (HttpStatusCode.Conflict, MatchmakingEndpoints.SignedInElsewhere)],
            [(poll.StatusCode, poll.Reason), (join.StatusCode, join.Reason)]);

        var state = (await next.GetMatchmakingStateAsync()).MatchmakingState;
        Assert.Equal(
            (MatchmakingStatus.Searching, joined.JoinedMatchmakingAt), (state.Status, state.JoinedMatchmakingAt));
        await next.LeaveMatchmakingAsync();
        Assert.Equal(HttpStatusCode.NotFound, (await nextHttp.GetAsync("/v1/matchmaking")).StatusCode);
    }

    // The store numbers the sessions, so a restart of the server changes nothing of which game is the older: one that
    // was signed in before it searches on, until its player signs in on a new game.
    [Fact]
    public async Task A_game_signed_in_before_a_restart_searches_until_its_player_signs_in_on_another()
    {
        var signIn = await NewClient().PostAsync(
            "/v1/auth/sign-in/alias", new StringContent("""{"accountAlias":"friend","createAccount":true}"""));
        var cookie = signIn.Headers.GetValues("Set-Cookie").Single().Split(';')[0];
        Stop();
        await StartAndSignIn(Settings);
        var olderHttp = NewClient();
        olderHttp.DefaultRequestHeaders.Add("Cookie", cookie);
        var older = new KestruneRegionClient(olderHttp);

        await older.JoinMatchmakingAsync("BattleRoyale", Knight);
        Assert.Equal(MatchmakingStatus.Searching, (await older.GetMatchmakingStateAsync()).MatchmakingState.Status);
        await SignedIn("friend");
        var poll = await Assert.ThrowsAsync<MatchmakingRefusedException>(() => older.GetMatchmakingStateAsync());
        Assert.Equal((HttpStatusCode.NotFound, MatchmakingEndpoints.SignedInElsewhere), (poll.StatusCode, poll.Reason));
    }

    [Theory]
    [InlineData("Sandbox", "knight", HttpStatusCode.NotFound)]
    [InlineData("Tutorial", "knight", HttpStatusCode.Conflict)]
    [InlineData("DeathMatch", "knight", HttpStatusCode.Conflict)]
    [InlineData("BattleRoyale", "mage", HttpStatusCode.Conflict)]
    [InlineData("BattleRoyale", "nobody", HttpStatusCode.Conflict)]
    public async Task A_join_is_refused_for_a_mode_or_hero_that_the_player_cannot_play(
        string mode, string hero, HttpStatusCode status)
    {
        var failure = await Assert.ThrowsAsync<MatchmakingRefusedException>(
            () => Matchmaking.JoinMatchmakingAsync(mode, new(hero, null)));
        Assert.Equal(status, failure.StatusCode);
        Assert.EndsWith(failure.Reason, failure.Message);
        Assert.Contains(mode == "BattleRoyale" ? $"'{hero}'" : mode, failure.Reason);
    }

    [Fact]
    public async Task Without_a_session_nobody_is_queued()
    {
        using var stranger = new HttpClient { BaseAddress = Server.Address };
        var failure = await Assert.ThrowsAsync<MatchmakingRefusedException>(
            () => new KestruneRegionClient(stranger).JoinMatchmakingAsync("BattleRoyale", Knight));
        Assert.Equal(HttpStatusCode.Unauthorized, failure.StatusCode);
    }
}
