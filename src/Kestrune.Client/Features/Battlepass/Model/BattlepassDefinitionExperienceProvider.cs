/*
 * Gives the experience binder a season's tier requirements as running totals, so that steps of
 * 100, 200 and 300 points become 100, 300 and 600.
 */
namespace Kestrune.FeatureBattlepass.Model;

public sealed class BattlepassDefinitionExperienceProvider(BattlepassDefinition definition)
    : ITitleDataExperienceProvider
{
    public int[] experienceRequired
    {
        get
        {
            var total = 0;
            return Array.ConvertAll(definition.tiers, tier => total += tier.pointsRequired);
        }
    }

    public int? pointsRequiredForInfiniteLevels => definition.pointsRequiredForBonus;
}
