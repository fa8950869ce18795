/*
 * Seats one human in arenas of ten and sixteen places and checks that the lineup fills the arena
 * exactly and repeats no name; the fixed seeds make a failing draw come back.
 */
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Tests;

public sealed class LineupTests
{
    [Theory]
    [InlineData(1, 10)]
    [InlineData(7, 16)]
    [InlineData(42, 16)]
    public void The_bots_of_a_match_never_share_a_name_with_each_other_or_a_human(int seed, int places)
    {
        var lineup = new Lineup(["RANGER", "SWIFTBLADE"], new Random(seed));
        var human = QueuedPlayers.Human("Lark", level: 3, rank: 100);

        var players = lineup.For(new ArenaPool.Arena("CrownIsle", "BattleRoyale", places), [human]);

        Assert.Equal(places, players.Count);
        Assert.Equal(places, players.Select(player => player.PlayerName).Distinct().Count());
    }
}
