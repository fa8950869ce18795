using Kestrune.Content.PostMatch;
using Kestrune.FeatureEndMatch;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class ExperienceSumTests : FightTest
{
    // Every source of experience has a row, so that the rows of the result screen make its total: a battle royale
    // pays for time survived, a race for gold also for its gold, and either may add both bonuses.
    [Theory]
    [InlineData(3, 2, 4, 11, 0, 50, 0, 0)]
    [InlineData(1, 2, 6, 18, 0, 30, 28, 0)]
    [InlineData(2, 5, 3, 9, 20, 40, 0, 35)]
    [InlineData(0, 0, 0, 0, 0, 20, 46, 0)]
    public void The_experience_rows_add_up_to_the_total(
        int kills, int pickups, int damage, int survived, int gold, int placement, int newPlayer, int booster)
    {
        var view = new MatchResultScreenView();
        ResultScreen.Build(view);
        var result = new ClientMatchEndPlayerData { killCount = kills, gold = 3000 };
        result.SetServerResult(EndMatchPlayerResult.Zero with
        {
            KillEnemyXp = kills,
            ConsumableXp = pickups,
            DamageXp = damage,
            SurvivedXp = survived,
            GoldXp = gold,
            BattleEndXp = placement,
            NewPlayerBonusXp = newPlayer,
            BoosterXp = booster,
        });

        var rows = view._experienceStatsView.Select(bind => bind.statType).ToList();
        Assert.Equal(rows.Count, rows.Distinct().Count());
        Assert.Equal(
            result.serverResult.TotalXp,
            rows.Sum(type => MatchResultStats.GetBattleStatValue(type, result)));
    }

    // The row of the kills shows how many there were, which is what they earned only while each pays one point.
    [Fact]
    public void Every_mode_pays_one_experience_point_for_a_kill()
    {
        var tables = Game.staticData.gameModeProgressionData;
        Assert.NotEmpty(tables);
        Assert.All(tables, table => Assert.Equal(1, table.value.KillXpMultiplier));
    }
}
