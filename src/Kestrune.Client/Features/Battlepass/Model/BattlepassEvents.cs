namespace Kestrune.FeatureBattlepass.Model;

public sealed class BattlepassEvents : Events
{
    public Event onBattlepassProgressionChanged = new();

    /// <summary>The levels before and after an update, raised once for each level that it gained.</summary>
    public Event<int, int> onBattlepassLevelUp = new();
}
