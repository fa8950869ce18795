using Kestrune.Content.Kit;
using Kestrune.Content.PostMatch;
using Kestrune.FeatureEndMatch;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class TrophySumTests : FightTest
{
    // The headline beside the placement shows the trophies for the placement; the rows of the panel show the rest, so
    // that together they make the total under them.
    [Theory]
    [InlineData(GameModeType.BATTLE_ROYALE, 13, 1, "+14")]
    [InlineData(GameModeType.GOLD_RUSH, 30, 5, "+35")]
    [InlineData(GameModeType.DEATH_MATCH, -4, 2, "-2")]
    [InlineData(GameModeType.DUEL, 16, 0, "+16")]
    public void The_trophies_of_the_rows_and_the_headline_add_up_to_the_total(
        string mode, int forPlacement, int forKills, string total)
    {
        var rows = Enumerable.Range(0, 3).Select(_ => ResultScreen.StatRow(600)).ToList();
        var totalLabel = Ui.Title("", 30);
        var panel = new BattleStatsDisplayController
        {
            _views = [.. rows.Select(row => row.Require<MatchResultBattleStatsView>())],
            _totalTrophiesText = totalLabel.Require<Label>(),
        };
        Ui.Column(8, [.. rows, totalLabel]).With(panel).Place();
        var result = new ClientMatchEndPlayerData { killCount = forKills, gold = 120 };
        result.SetServerResult(
            EndMatchPlayerResult.Zero with { BattleEndTrophies = forPlacement, KillEnemyTrophies = forKills });

        panel.SelectSetupUsingGameMode(mode, result);
        Play(2);

        var shown = rows.Select(row => row.Require<MatchResultBattleStatsView>())
            .Where(row => row.SceneObject.ActiveSelf && row._trophiesDisplay.ActiveSelf)
            .Sum(row =>
            {
                row._trophiesLabel.GetText(out var text);
                return int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
            });
        Assert.Equal((total, forKills), (totalLabel.Require<Label>().Text, shown));
    }
}
