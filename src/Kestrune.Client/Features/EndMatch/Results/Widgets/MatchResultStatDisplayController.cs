/*
 * Writes the row that _statType selects, on enable and on each call of RefreshDisplay. The type
 * none leaves the view as it was, and the total is passed as digits, so the view counts up to it.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>Fills a single statistic's row by itself.</summary>
public sealed class MatchResultStatDisplayController : MatchResultBaseController
{
    public MatchResultBattleStatsView view = null!;

    internal MatchResultStatType _statType;

    public MatchResultStatDisplayController() => lifecycle.onEnable += RefreshDisplay;

    public void RefreshDisplay()
    {
        if (_statType == MatchResultStatType.totalExp)
            view.DisplayStat("TOTAL", $"{localPlayerResult.serverResult.TotalXp}");
        else if (_statType != MatchResultStatType.none)
            view.DisplayStat("", "0");
    }
}
