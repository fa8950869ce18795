/*
 * Stores one hero's progress for a player; HeroRules changes it.
 */
namespace Kestrune.Server.Heroes;

internal sealed class HeroState
{
    public bool Unlocked { get; set; }
    public int Level { get; set; } = 1;
    public int Points { get; set; }
    public string? Skin { get; set; }
    public Dictionary<HeroStat, int> Upgrades { get; set; } = [];

    /// <summary>
    /// A stat without an entry counts as zero upgrades.
    /// </summary>
    public int UpgradesOf(HeroStat stat) => Upgrades.GetValueOrDefault(stat);
}
