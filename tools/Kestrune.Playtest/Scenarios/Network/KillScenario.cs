using System.Diagnostics;
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureBackend.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Playtest;

/// <summary>
/// Two people in a match on a server, and one of the processes that the match needs is killed while they fight. The
/// survivors must finish the match, or leave it as the game leaves a match whose host or server is gone, in a bounded
/// time and without a fault.
/// </summary>
public abstract class KillScenario : Scenario
{
    internal const string CasualtyVariable = "KESTRUNE_PLAYTEST_CASUALTY";

    private const string Mode = "BattleRoyale";

    /// <summary>Seconds of the round that are played before the kill.</summary>
    private const float PlayBeforeKill = 8;

    /// <summary>A silent peer is given up after ten seconds; the rest is room for the frames around it.</summary>
    private const float LeaveWithin = 30;

    private const float LongestMatch = 600;

    private static readonly string[] Onward = ["NICE!", "SKIP", "CONTINUE"];

    public override bool IsPartOfSuite => false;
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(20);
    public override TimeProvider CreateTime() => TimeProvider.System;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    protected abstract Casualty Victim { get; }

    /// <summary>Plays the other person of a match that something will be killed from.</summary>
    internal static async Task Survive(Player player, Uri server, string alias, string name, string mode, Casualty lost)
    {
        // A peer that is slow to set up may lose the host before its round has started.
        await OnlinePlayer.Enter(player, server, alias, name, mode, orLeaves: true);
        player.Report("roundStarted", player.Arena.match.roundState is RoundState.Ongoing or RoundState.Ended);
        await Outlive(player, new Contender(player), lost, LongestMatch);
    }

    private static async Task Outlive(Player player, Contender contender, Casualty lost, float seconds)
    {
        // Without its server the game can reach no backend either, and logs each request that it loses.
        using var unreachable = player.Provoke(lost == Casualty.Server ? "HttpRequestException" : "\0");
        await contender.PlayUntil(() => false, seconds);
        await player.Until(() => player.Game.components.ComponentExists<PostMatchResult>(), "the results come", 30);
        var reason = player.Game.components.Get<PostMatchResult>().data.arenaQuitReason;
        player.Report("quitReason", reason.ToString());
        switch (lost)
        {
            case Casualty.Guest:
                Assert.Contains(reason, new[] { ArenaQuitReason.GameModeFinish, ArenaQuitReason.GameModeFinishByTimeout });
                break;
            case Casualty.Host:
                Assert.Equal(ArenaQuitReason.MasterClientSwitched, reason);
                break;
            default:
                Assert.Equal(ArenaQuitReason.RoomServiceDisconnected, reason);
                await LeaveWithoutServer(player);
                return;
        }

        await player.ReturnToMenu();
    }

    /// <summary>Passes the screens after the match until the game shows where a player without a server stands.</summary>
    private static async Task LeaveWithoutServer(Player player)
    {
        await player.Until(() => !player.Game.components.ComponentExists<Arena>(), "the arena is gone");
        string[] ends = [RemoteRequestUIHandler.GENERAL_ERROR, RemoteRequestUIHandler.TIMED_OUT_ERROR, "Could not log in"];
        string? end;
        for (var deadline = Clock.UnscaledNow + 2 * LeaveWithin;
            (end = player.IsShown<MainMenuView>() ? "main menu" : Array.Find(ends, player.Sees)) is null;
            await player.Wait(0.6f))
        {
            Assert.True(Clock.UnscaledNow < deadline, $"The game shows nothing of the lost server. {Sight.Describe()}");
            if (Array.Find(Onward, player.Sees) is { } onward)
                await player.Click(onward);
        }

        player.Report("leftTo", end);
    }

    private async Task Play(Player player)
    {
        using var server = await StandAloneServer.Start(player.World.Data.PathOf("server"));
        using var guest = GuestProcess.Start(server.Address, Mode, player.Options, casualty: Victim.ToString());
        await OnlinePlayer.Enter(player, server.Address, "ann", "Annika", Mode);
        using var host = HeadlessHost(player, server);
        try
        {
            var contender = new Contender(player);
            var killAt = Clock.UnscaledNow + PlayBeforeKill;
            await contender.PlayUntil(() => Clock.UnscaledNow > killAt, seconds: 2 * PlayBeforeKill);
            Assert.False(player.Arena.quitting, "The match ended before anything was killed.");
            Kill(Victim, guest, host, server);

            var killedAt = Clock.UnscaledNow;
            await Outlive(player, contender, Victim, Victim == Casualty.Guest ? LongestMatch : LeaveWithin);
            player.Report("secondsFromKillToMenu", Math.Round(Clock.UnscaledNow - killedAt, 1));
            if (Victim != Casualty.Guest)
            {
                var theirs = await player.Await(() => guest.Verdict().WaitAsync(TimeSpan.FromSeconds(2 * LeaveWithin)));
                player.Report("bea", theirs.DeepClone());
            }

            if (Victim == Casualty.Server)
                await player.Until(() => host.HasExited, "the headless host ends without its server", LeaveWithin);
        }
        finally
        {
            // Once the server is gone, nothing else would end its host.
            if (!host.HasExited)
                host.Kill();
        }
    }

    private static void Kill(Casualty victim, GuestProcess guest, Process host, StandAloneServer server)
    {
        switch (victim)
        {
            case Casualty.Guest:
                guest.Kill();
                break;
            case Casualty.Host:
                host.Kill();
                break;
            default:
                server.Kill();
                break;
        }
    }

    /// <summary>The process that hosts the player's match, which the server started and named to the player.</summary>
    private static Process HeadlessHost(Player player, StandAloneServer server)
    {
        const string prefix = "headless-";
        var serverId = player.Game.components.Get<MatchMaking>().lastState?.ServerId;
        Assert.True(serverId?.StartsWith(prefix) == true, $"The match has no headless host: {serverId}");
        var host = Process.GetProcessById(int.Parse(serverId[prefix.Length..]));
        if (OperatingSystem.IsLinux())
            Assert.Equal(server.Id, ParentOf(host.Id));
        return host;
    }

    private static int ParentOf(int processId)
    {
        // The second field is the program's name in brackets, which may hold spaces; the parent comes two fields on.
        var status = File.ReadAllText($"/proc/{processId}/stat");
        return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[1]);
    }
}

public sealed class KillGuestScenario : KillScenario
{
    public override string Name => "kill-guest";
    public override string Description => "One of two players is killed in mid-match, and the other plays it out";
    protected override Casualty Victim => Casualty.Guest;
}

public sealed class KillHostScenario : KillScenario
{
    public override string Name => "kill-host";
    public override string Description => "The headless host is killed in mid-match, and both players leave it";
    protected override Casualty Victim => Casualty.Host;
}

public sealed class KillServerScenario : KillScenario
{
    public override string Name => "kill-server";
    public override string Description => "The server is killed in mid-match, and the players and the host leave it";
    protected override Casualty Victim => Casualty.Server;
}
