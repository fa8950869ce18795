/*
 * Turns a hero rarity into its English name through a fixed table; a rarity missing from it logs a
 * warning and gives null, which callers must handle.
 */
namespace Kestrune.Core.Model;

public static class HeroRarityUtil
{
    private static readonly Dictionary<HeroRarity, string> Names = new()
    {
        [HeroRarity.uncommon] = "Uncommon",
        [HeroRarity.rare] = "Rare",
        [HeroRarity.epic] = "Epic",
        [HeroRarity.mythical] = "Mythical",
        [HeroRarity.legendary] = "Legendary",
    };

    public static string? GetRarityName(HeroRarity rarity)
    {
        if (!Names.TryGetValue(rarity, out var name))
            warning($"Rarity name not found for {rarity}");
        return name;
    }
}
