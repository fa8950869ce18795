using Kestrune.Content.PostMatch;
using Kestrune.FeatureEndMatch;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class ExperienceSumTests : FightTest
{
    // Every source of experience has a row, so that the rows of the result screen make its total: a battle royale
    // pays for time survived, a race for gold also for its gold, and either may add both bonuses. A kill may pay more
    // than one, and a match that the backend never rewarded pays nothing for its kills.
    [Theory]
    [InlineData(3, 3, 2, 4, 11, 0, 50, 0, 0)]
    [InlineData(1, 1, 2, 6, 18, 0, 30, 28, 0)]
    [InlineData(2, 4, 5, 3, 9, 20, 40, 0, 35)]
    [InlineData(0, 0, 0, 0, 0, 0, 20, 46, 0)]
    [InlineData(4, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void The_experience_rows_add_up_to_the_total(
        int kills, int killXp, int pickups, int damage, int survived, int gold, int placement, int newPlayer,
        int booster)
    {
        var view = new MatchResultScreenView();
        ResultScreen.Build(view);
        var result = new ClientMatchEndPlayerData { killCount = kills, gold = 3000 };
        result.SetServerResult(EndMatchPlayerResult.Zero with
        {
            KillEnemyXp = killXp,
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
}
