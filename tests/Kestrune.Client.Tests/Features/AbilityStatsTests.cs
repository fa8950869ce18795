/*
 * Checks the text AbilityStats.Describe gives for a stat's present level and for its change at the
 * next, for each unit in the cases.
 */
using Kestrune.FeatureLoadout.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityStatsTests
{
    [Theory]
    [InlineData(UnitType.HP, 200, 210, "200", "+10")]
    [InlineData(UnitType.Time, 7, 6.88f, "7 s", "-0.12 s")]
    [InlineData(UnitType.Percentage, 0.3f, 0.305f, "30%", "+0.5%")]
    [InlineData(UnitType.PercentageNegative, -0.28f, -0.29f, "28%", "+1%")]
    [InlineData(UnitType.Distance, 3.5f, 3.5f, "3.5 m", "")]
    public void A_stat_shows_its_level_and_what_the_next_changes(
        UnitType unit, float now, float next, string value, string gain)
    {
        // Level 1 reads index 1 as the present value and index 2 as the next; the leading 0 would
        // expose an index off by one. For example, 0.3 and 0.305 give "30%" and "+0.5%".
        var values = new SingleItemOrListFloat { levels = [0, now, next] };
        var ability = new AbilityDefinition
        {
            attributes =
            [
                new() { values = 1 },
                new() { displayName = "Stat", showInDetailsUI = true, unitType = unit, values = values },
            ],
        };

        // Exactly one line is expected, so the first attribute, which is not marked for the
        // details, must be left out.
        Assert.Equal([new StatLine("Stat", value, gain)], AbilityStats.Describe(ability, level: 1, canGrow: true));
    }
}
