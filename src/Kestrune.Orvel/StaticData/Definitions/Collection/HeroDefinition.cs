namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What the backend needs to know of a hero.</summary>
public sealed class HeroDefinition(BasicDefinitionData basic, HeroDefinition.HeroRarity rarity)
{
    public readonly BasicDefinitionData Basic = basic;
    public HeroRarity Rarity = rarity;

    public enum HeroRarity
    {
        uncommon = 0,
        rare = 1,
        epic = 2,
        mythical = 3,
        legendary = 4,
    }
}
