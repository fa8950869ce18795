/*
 * Keeps the battle pass progress and reports levels gained between updates. The first update that
 * carries progress only sets the baseline, so levels reached earlier are not announced. Each such
 * update ends with onBattlepassProgressionChanged.
 */
using Kestrune.FeatureBattlepass.Model;

namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataBattlepass(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    private bool initialProgressionFetched;

    public BattlepassEvents events { get; } = new();
    public BattlepassProgression progression { get; set; } = BattlepassProgression.CreateEmpty();

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.battlepassProgression is not { } current)
            return;
        var previous = progression;
        // Missing claim lists become empty ones, so readers need no null check.
        progression = current with
        {
            claimedFreeTiers = current.claimedFreeTiers ?? [],
            claimedPremiumTiers = current.claimedPremiumTiers ?? [],
        };
        if (initialProgressionFetched && Battlepass.SelectDefinitionFromTitleData(game) is { } season)
        {
            var (oldLevel, newLevel) = (season.LevelOf(previous), season.LevelOf(current));
            // A rise from level 2 to 5 runs for 3, 4 and 5, so that analytics gets each level
            // passed; an equal or lower level runs nothing.
            for (var level = oldLevel + 1; level <= newLevel; level++)
            {
                events.onBattlepassLevelUp.Invoke(oldLevel, newLevel);
                analytics.BattlepassLevelReached(level);
            }
        }

        initialProgressionFetched = true;
        events.onBattlepassProgressionChanged.Invoke();
    }
}
