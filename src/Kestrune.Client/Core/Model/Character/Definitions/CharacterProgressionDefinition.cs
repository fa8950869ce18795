/*
 * Holds a character's upgrade values for five stats and picks the right one for a given stat. As
 * all five are required, a definition that lacks one fails to load.
 */
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>Each stat's value after one upgrade, two upgrades and so on.</summary>
public struct CharacterProgressionDefinition
{
    [JsonRequired] public SingleItemOrListFloat health;
    [JsonRequired] public SingleItemOrListFloat damage;
    [JsonRequired] public SingleItemOrListFloat range;
    [JsonRequired] public SingleItemOrListFloat attackRate;
    [JsonRequired] public SingleItemOrListFloat accuracy;

    /// <summary>
    /// Null means the stat has no upgrade values here, so callers must handle it.
    /// </summary>
    public readonly SingleItemOrListFloat? GetScalingData(HeroUpgradableStat stat) => stat switch
    {
        HeroUpgradableStat.health => health,
        HeroUpgradableStat.damage => damage,
        HeroUpgradableStat.range => range,
        HeroUpgradableStat.attackRate => attackRate,
        HeroUpgradableStat.accuracy => accuracy,
        _ => null,
    };
}
