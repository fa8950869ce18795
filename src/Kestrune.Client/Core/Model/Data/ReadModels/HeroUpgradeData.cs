/*
 * Combines a hero's definition with the player's upgrade counts. Both dictionaries are filled at
 * construction with an entry for each HeroUpgradableStat, and the getters choose between the
 * definition's base value and the progression list.
 */
namespace Kestrune.Core.Model;

/// <summary>A hero's stats after the player's upgrades, for the menus and for the character in a match.</summary>
public sealed class HeroUpgradeData(CharacterDefinition character, LocalPlayerDataHeroStatUpgrades statUpgrades)
{
    public CharacterDefinition character { get; } = character;

    public Dictionary<HeroUpgradableStat, int> upgradeLevelByStat { get; set; } =
        Enum.GetValues<HeroUpgradableStat>().ToDictionary(stat => stat, stat => statUpgrades[stat]);

    public Dictionary<HeroUpgradableStat, SingleItemOrListFloat> statLevelValues { get; set; } =
        Enum.GetValues<HeroUpgradableStat>().ToDictionary(
            stat => stat, stat => character.progression.GetScalingData(stat)!);

    public float GetBaseStatValue(HeroUpgradableStat stat) => stat switch
    {
        HeroUpgradableStat.health => character.health.maxHitPoints,
        HeroUpgradableStat.damage => character.attack.strength,
        HeroUpgradableStat.range => character.range.maxLength,
        HeroUpgradableStat.attackRate => character.attack.period,
        HeroUpgradableStat.accuracy => character.range.widthAngle,
        _ => 0,
    };

    public float GetMaxStatValue(HeroUpgradableStat stat) => statLevelValues[stat][statLevelValues[stat].Count - 1];

    /// <summary>
    /// The list holds no base value, so upgrade n is at index n - 1: no upgrades give the base
    /// value, and 3 upgrades read index 2. The count must not exceed the list's length.
    /// </summary>
    public float GetUpgradedValue(HeroUpgradableStat stat) =>
        upgradeLevelByStat[stat] is > 0 and var upgrades ? statLevelValues[stat][upgrades - 1] : GetBaseStatValue(stat);
}
