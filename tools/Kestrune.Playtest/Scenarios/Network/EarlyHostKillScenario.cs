using System.Diagnostics;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Playtest;

/// <summary>
/// The headless host of the two players' match is killed before it has made its room. The server matches them again,
/// with a new host, and they play that match as in <see cref="MultiplayerScenario"/>.
/// </summary>
public sealed class EarlyHostKillScenario : MultiplayerScenario
{
    private const string Prefix = "headless-";

    public override string Name => "kill-host-early";

    public override string Description =>
        "The headless host is killed before it has made its room, and both players meet with the next";

    public override IReadOnlyList<Func<Player, Task>> Launches => [PlayAfterKill];

    private async Task PlayAfterKill(Player player)
    {
        var killing = KillFirstHost(player);
        await Play("BattleRoyale")(player);
        var killed = await killing;
        var played = player.Game.components.Get<MatchMaking>().lastState?.ServerId;
        Assert.True(played?.StartsWith(Prefix) == true && played != killed, $"Killed {killed}, played on {played}.");
        player.Report("killedHost", killed);
    }

    private static async Task<string> KillFirstHost(Player player)
    {
        string? host = null;
        await player.Until(() => (host = SearchingHost()) is not null, "a host is named before it has made its room", 120);
        using var process = Process.GetProcessById(int.Parse(host![Prefix.Length..]));
        process.Kill();
        return host;
    }

    /// <summary>The host that the server has named to this player while it has not made its room yet.</summary>
    private static string? SearchingHost() =>
        Kestrune.Core.Model.Game.Current?.components.GetOptional<MatchMaking>()?.lastState
            is { Status: MatchmakingStatus.Searching, ServerId: { } id }
            ? id
            : null;
}
