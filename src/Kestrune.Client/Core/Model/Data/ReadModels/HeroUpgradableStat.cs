/*
 * Lists the hero stats that can be upgraded; HeroUpgradeData builds an entry for each value.
 */
namespace Kestrune.Core.Model;

public enum HeroUpgradableStat
{
    health,
    damage,
    range,
    attackRate,
    accuracy,
}
