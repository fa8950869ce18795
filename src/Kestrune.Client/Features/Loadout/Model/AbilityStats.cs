/*
 * Turns the attributes flagged for the details screen into lines of name, value and change at the
 * next level, with the same number format in any culture.
 */
using System.Globalization;

namespace Kestrune.FeatureLoadout.Model;

/// <summary>Puts an ability's numbers into words.</summary>
public static class AbilityStats
{
    /// <param name="canGrow">Shows what the next level changes.</param>
    public static List<StatLine> Describe(AbilityDefinition ability, int level, bool canGrow) =>
    [
        .. ability.attributes.Where(attribute => attribute.showInDetailsUI).Select(attribute =>
        {
            // The next level is read even at the top one; canGrow keeps that change from being
            // shown.
            var (now, next) = (attribute.GetFloat(level), attribute.GetFloat(level + 1));
            return new StatLine(
                attribute.displayName ?? "",
                Format(now, attribute.unitType),
                canGrow && next != now ? Format(next - now, attribute.unitType, "+0.##;-0.##") : "");
        }),
    ];

    private static string Format(float value, UnitType unit, string pattern = "0.##")
    {
        // Percentages are held as fractions, so 0.25 reads "25%". PercentageNegative flips the
        // sign: -0.25 also reads "25%", and a change of -0.05 reads "+5%".
        var (factor, suffix) = unit switch
        {
            UnitType.Distance => (1, " m"),
            UnitType.Time => (1, " s"),
            UnitType.Speed => (1, " m/s"),
            UnitType.AttackSpeed => (1, "/s"),
            UnitType.Percentage => (100, "%"),
            UnitType.PercentageNegative => (-100, "%"),
            UnitType.Angle => (1, "°"),
            _ => (1, ""),
        };
        return (value * factor).ToString(pattern, CultureInfo.InvariantCulture) + suffix;
    }
}
