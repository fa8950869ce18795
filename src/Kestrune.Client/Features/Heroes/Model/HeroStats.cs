using System.Globalization;

namespace Kestrune.FeatureHeroes.Model;

/// <summary>Puts a hero's upgradable stats into words.</summary>
public static class HeroStats
{
    /// <param name="highest">The best that any hero can reach fills a stat's bar.</param>
    /// <param name="canGrow">Shows what the next upgrade adds; it goes to the first stat that lags behind.</param>
    public static List<StatLine> Describe(
        HeroUpgradeData hero, CharacterGeneralStatsData highest, IReadOnlyList<CharacterDefinition> rivals,
        bool canGrow)
    {
        var fastest = FastestAttackRate(rivals);
        var next = PlayerHeroes.UpgradableStats.MinBy(stat => hero.upgradeLevelByStat[stat]);
        return [.. PlayerHeroes.UpgradableStats.Select(Line)];

        StatLine Line(HeroUpgradableStat stat)
        {
            var (name, format) = Wording(stat);
            var value = Shown(stat, hero.GetUpgradedValue(stat));
            var gain = Shown(stat, hero.statLevelValues[stat][hero.upgradeLevelByStat[stat]]) - value;
            return new StatLine(
                name,
                value.ToString(format, CultureInfo.InvariantCulture),
                canGrow && stat == next ? $"+{gain.ToString(format, CultureInfo.InvariantCulture)}" : "",
                value / (stat == HeroUpgradableStat.attackRate ? fastest : highest.GetStatHighest(stat)));
        }
    }

    /// <summary>
    /// Attacks a second of the fastest hero at full upgrade, which fill the attack rate's bar.
    /// <see cref="CharacterGeneralStatsData.highestAttackRate"/> is the longest base period with a margin, a measure
    /// of the slowest hero: a bar scaled by it would not follow the rate written beside it.
    /// </summary>
    private static float FastestAttackRate(IEnumerable<CharacterDefinition> heroes) =>
        heroes.Max(hero => 1 / hero.progression.attackRate[hero.progression.attackRate.Count - 1]);

    // The attack rate is stored as a period, where less is better.
    private static float Shown(HeroUpgradableStat stat, float stored) =>
        stat == HeroUpgradableStat.attackRate ? 1 / stored : stored;

    private static (string Name, string Format) Wording(HeroUpgradableStat stat) => stat switch
    {
        HeroUpgradableStat.health => ("Health", "0"),
        HeroUpgradableStat.damage => ("Damage", "0"),
        HeroUpgradableStat.range => ("Range", "0.0# m"),
        HeroUpgradableStat.attackRate => ("Attack rate", "0.00/s"),
        _ => ("Accuracy", "0.#°"),
    };
}
