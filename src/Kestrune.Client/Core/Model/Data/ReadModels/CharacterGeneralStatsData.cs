/*
 * Finds the largest value of each upgradable stat among the heroes that are exposed to the end
 * user, so that one hero's value can be shown relative to the best. The results are computed on
 * initialize and stay as they are until Refresh is called again; GetStatHighest picks one of them
 * by stat.
 */
namespace Kestrune.Core.Model;

/// <summary>The highest value of each stat over all heroes: the full length of the menus' stat bars.</summary>
public sealed class CharacterGeneralStatsData : Subcomponent
{
    // Keeps the slowest hero's bar from being empty.
    private const float AttackRateMargin = 0.1f;

    private readonly CharacterDefinitions characterDefinitions;

    public CharacterGeneralStatsData(Lifecycle inLifecycle, CharacterDefinitions characterDefinitions)
        : base(inLifecycle)
    {
        this.characterDefinitions = characterDefinitions;
        inLifecycle.onInitialize += Refresh;
    }

    public float highestHealthPoints { get; set; }
    public float highestDamage { get; set; }
    public float highestRange { get; set; }
    public float highestAttackRate { get; set; }
    public float highestAccuracy { get; set; }

    public void Refresh()
    {
        highestHealthPoints = Highest(hero => Last(hero.progression.health));
        highestDamage = Highest(hero => Last(hero.progression.damage));
        highestRange = Highest(hero => Last(hero.progression.range));
        // The period comes from the attack definition, not from a progression list, and the margin
        // is added after the maximum is found: periods of 0.8 and 1.5 give 1.6.
        highestAttackRate = Highest(hero => hero.attack.period) + AttackRateMargin;
        highestAccuracy = Highest(hero => Last(hero.progression.accuracy));

        // Takes the final entry as the hero's peak, so the list must not be empty.
        static float Last(SingleItemOrListFloat values) => values[values.Count - 1];
    }

    public float GetStatHighest(HeroUpgradableStat stat) => stat switch
    {
        HeroUpgradableStat.health => highestHealthPoints,
        HeroUpgradableStat.damage => highestDamage,
        HeroUpgradableStat.range => highestRange,
        HeroUpgradableStat.attackRate => highestAttackRate,
        HeroUpgradableStat.accuracy => highestAccuracy,
        _ => 0,
    };

    public static float EvaluateHighest(float stat, float compareTo) => stat > compareTo ? stat : compareTo;

    /// <summary>
    /// Starts at float.MinValue so that the first exposed hero replaces it; with no exposed hero,
    /// that start value is the result.
    /// </summary>
    private float Highest(Func<CharacterDefinition, float> stat) => characterDefinitions.definitions
        .Where(hero => hero.basic.exposedToEndUser)
        .Aggregate(float.MinValue, (highest, hero) => EvaluateHighest(stat(hero), highest));
}
