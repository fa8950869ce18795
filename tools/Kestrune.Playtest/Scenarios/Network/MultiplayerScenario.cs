using System.Text.Json.Nodes;

namespace Kestrune.Playtest;

/// <summary>
/// Two people on one server: a stand-alone server, this player, and another playtest process as the second. They
/// queue, meet in a room of a headless host with bots, fight each other, and must agree on how it ended.
/// </summary>
public class MultiplayerScenario : Scenario
{
    internal const string ServerVariable = "KESTRUNE_PLAYTEST_SERVER";
    internal const string ModeVariable = "KESTRUNE_PLAYTEST_MODE";
    internal const string LagVariable = "KESTRUNE_PLAYTEST_LAG";

    public override string Name => "multiplayer";
    public override string Description => "Two players meet on a server, in a battle royale and a team death match";
    public override bool IsPartOfSuite => false;
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(30);
    public override TimeProvider CreateTime() => TimeProvider.System;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play("BattleRoyale"), Play("DeathMatch")];

    /// <summary>What the second player's network suffers, as -lag takes it; empty for nothing.</summary>
    protected virtual string GuestLag => "";

    protected Func<Player, Task> Play(string mode) => async player =>
    {
        using var server = await StandAloneServer.Start(player.World.Data.PathOf("server"));
        var guest = Guest(server.Address, mode, GuestLag, player.Options);
        await OnlinePlayer.Play(player, server.Address, "ann", "Annika", mode);
        var theirs = await player.Await(() => guest);
        player.Report(mode, new JsonObject { ["ann"] = player.Figures.DeepClone(), ["bea"] = theirs.DeepClone() });

        var ours = (string)player.Figures["outcome"]!;
        Assert.Equal(ours, (string)theirs["outcome"]!);
        foreach (var figures in new[] { player.Figures, theirs })
        {
            Assert.True((bool)figures["otherMoved"]! && (bool)figures["otherHurt"]!, figures.ToJsonString());
            Assert.Equal(1, (int)figures["gamesCredited"]!);
        }
    };

    /// <summary>Plays the second person in a process of its own, and gives its verdict.</summary>
    private static async Task<JsonObject> Guest(Uri server, string mode, string lag, PlaytestOptions options)
    {
        using var guest = GuestProcess.Start(server, mode, options, lag);
        return await guest.Verdict();
    }
}

/// <summary>The same match, with the second player's messages held back 150 ms each way and 5% of states lost.</summary>
public sealed class NetworkSoakScenario : MultiplayerScenario
{
    public override string Name => "soak-network";
    public override string Description => "Two players agree on a battle royale when one of them has a poor network";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play("BattleRoyale")];
    protected override string GuestLag => "150:5";
}
