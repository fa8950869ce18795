/*
 * Holds one hero's level, points and upgrade counts, all required in JSON.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>A hero in the player's collection. Its id is held in lower case.</summary>
public sealed class PrivatePlayerHeroView(
    string id,
    int level,
    int points,
    bool unlocked,
    int accuracyUpgrades,
    int attackRateUpgrades,
    int damageUpgrades,
    int healthUpgrades,
    int rangeUpgrades)
{
    /// <summary>
    /// Compare it with lower-case ids: an id given as HeroA is held as heroa.
    /// </summary>
    [JsonRequired, JsonInclude]
    public string Id { get; } = id.ToLowerInvariant();

    [JsonRequired, JsonInclude]
    public int Level { get; } = level;

    [JsonRequired, JsonInclude]
    public int Points { get; } = points;

    [JsonRequired, JsonInclude]
    public bool Unlocked { get; } = unlocked;

    [JsonRequired, JsonInclude]
    public int AccuracyUpgrades { get; } = accuracyUpgrades;

    /// <summary>
    /// Settable, as are the three counts below, unlike the members above. The inventory's
    /// dictionary is immutable but holds references to these objects, so a change here shows
    /// wherever the same view is shared.
    /// </summary>
    [JsonRequired, JsonInclude]
    public int AttackRateUpgrades { get; set; } = attackRateUpgrades;

    [JsonRequired, JsonInclude]
    public int DamageUpgrades { get; set; } = damageUpgrades;

    [JsonRequired, JsonInclude]
    public int HealthUpgrades { get; set; } = healthUpgrades;

    [JsonRequired, JsonInclude]
    public int RangeUpgrades { get; set; } = rangeUpgrades;
}
