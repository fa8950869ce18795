/*
 * Plays out matches whose host process starts but only sleeps, so that its room stays empty, and
 * follows what becomes of the process and its players. Two players are queued, the server's time
 * is moved on with Pass, and a poll then yields the room and the id of the host. Room limits run
 * on that moved time, while the end of the real process is awaited by the wall clock in Until.
 */
using System.Diagnostics;
using Kestrune.Orvel.Matchmaking.Client;
using Kestrune.Orvel.Matchmaking.Client.API;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Tests;

/// <summary>Matches whose host starts but never enters their room, as one that has lost its connection.</summary>
public sealed class StalledHostTests : ServerTest
{
    private static readonly JoinMatchmakingRequest Knight = new("knight", null);

    protected override ServerSettings Settings => base.Settings with
    {
        HeadlessHosts = new HeadlessHostSettings { Command = ["sh", "-c", "sleep 600"] },
        MatchmakingWait = TimeSpan.FromSeconds(20),
    };

    private KestruneRegionClient Matchmaking => new(Http);

    [Fact]
    public async Task A_host_that_is_not_in_its_room_within_a_minute_is_stopped_and_its_players_are_matched_again()
    {
        var friendHttp = await SignedIn("friend");
        var friend = new KestruneRegionClient(friendHttp);
        await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight);
        await friend.JoinMatchmakingAsync("BattleRoyale", Knight);
        // 25 seconds, past the wait of 20 in the settings, so that the next poll finds a match
        // with its host.
        Pass(hours: 25 / 3600.0);
        var first = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
        await friend.GetMatchmakingStateAsync();

        for (var seconds = 10; seconds <= 70; seconds += 10)
        {
            Pass(hours: 10 / 3600.0);
            var state = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
            await friend.GetMatchmakingStateAsync();
            Assert.Equal(MatchmakingStatus.Searching, state.Status);
            // The first room must still stand at 60 seconds and be replaced at 70, while the
            // players go on searching without joining anew.
            Assert.Equal(seconds <= 60, state.Room == first.Room);
        }

        await Until(() => HasEnded(first.ServerId!), "the first host is stopped");
        var again = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState;
        Assert.NotEqual(first.ServerId, again.ServerId);
        Assert.Equal(
            $"The headless host {first.ServerId} has not entered its room in time and is stopped.",
            Assert.Single(LoggedErrors));
        LoggedErrors.Clear();

        // A signed-in client plays the second host's part; once it has been in the new room, the
        // friend's poll answers Ready for the same match.
        await MeetIn(again.Room!, await SignedIn("host"));
        var friends = (await friend.GetMatchmakingStateAsync()).MatchmakingState;
        Assert.Equal((MatchmakingStatus.Ready, again.Room), (friends.Status, friends.Room));
        Assert.Equal([PlayerId, friends.PlayerId], friends.MatchedPlayers!.Take(2).Select(player => player.PlayerId));
    }

    [Fact]
    public async Task A_host_whose_players_all_leave_before_it_is_in_its_room_is_stopped()
    {
        var friendHttp = await SignedIn("friend");
        await Matchmaking.JoinMatchmakingAsync("BattleRoyale", Knight);
        await new KestruneRegionClient(friendHttp).JoinMatchmakingAsync("BattleRoyale", Knight);
        Pass(hours: 25 / 3600.0);
        var host = (await Matchmaking.GetMatchmakingStateAsync()).MatchmakingState.ServerId!;

        await Matchmaking.LeaveMatchmakingAsync();
        // One player still waits for this host, so the first leave must not end it; only the
        // second may.
        Assert.False(HasEnded(host));
        await new KestruneRegionClient(friendHttp).LeaveMatchmakingAsync();
        await Until(() => HasEnded(host), "the host is stopped");
    }

    /// <summary>
    /// The number after the prefix is a process id: "headless-4711" looks up process 4711. A lookup
    /// that finds no running process throws ArgumentException, which counts as ended.
    /// </summary>
    private static bool HasEnded(string hostId)
    {
        try
        {
            using var process = Process.GetProcessById(int.Parse(hostId["headless-".Length..]));
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    /// <summary>The deadline only stops a broken run.</summary>
    private static async Task Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"Never {what}.");
            await Task.Delay(10);
        }
    }
}
