namespace Kestrune.FeatureEndMatch;

/// <summary>The figures by which the mode is judged, and the trophies of the whole match.</summary>
public sealed class BattleStatsDisplayController : Behaviour
{
    internal MatchResultBattleStatsView[] _views = [];
    internal Dictionary<BattleStatType, Sprite> _statIcons = [];
    internal Label _totalTrophiesText = null!;

    public static float GetBattleStatAmount(BattleStatType type, ClientMatchEndPlayerData result) => type switch
    {
        BattleStatType.elimination => result.killCount,
        BattleStatType.totalDamage => result.totalDamage,
        BattleStatType.timeSurvived => result.survivalTime,
        BattleStatType.totalGold => result.gold!.Value,
        BattleStatType.tokens => result.consumableCount,
        _ => 0,
    };

    public static float GetBattleStatTrophyReward(BattleStatType type, ClientMatchEndPlayerData result) =>
        type == BattleStatType.elimination ? result.serverResult.KillEnemyTrophies : 0;

    public void SelectSetupUsingGameMode(string gameMode, ClientMatchEndPlayerData result)
    {
        // Kills earn trophies in a race for gold too, and the total counts them: their row says where they came from,
        // which the placement's trophies beside the headline do not.
        BattleStatType[] rows = gameMode switch
        {
            GameModeType.GOLD_RUSH => [BattleStatType.totalGold, BattleStatType.elimination],
            GameModeType.DUEL => [BattleStatType.totalDamage],
            _ => [BattleStatType.elimination, BattleStatType.totalDamage, BattleStatType.timeSurvived],
        };
        foreach (var (index, type) in rows.Index())
            SetViewValues(new(type, GetBattleStatAmount(type, result), GetBattleStatTrophyReward(type, result)), index);
        foreach (var unused in _views.Skip(rows.Length))
            unused.SceneObject.ActiveSelf = false;

        _totalTrophiesText.Text = $"{result.serverResult.TotalTrophies:+0;-0;0}";
    }

    private void SetViewValues(BattleStatDisplayData data, int index)
    {
        _views[index].DisplayStat(data.statName, data.amount);
        _views[index].DisplayTrophiesAmount(data.rewardPoints);
        _views[index].SetStatIcon(_statIcons.GetValueOrDefault(data.type));
    }
}
