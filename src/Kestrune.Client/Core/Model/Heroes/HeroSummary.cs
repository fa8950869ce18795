namespace Kestrune.Core.Model;

/// <summary>What a hero's card in the collection shows.</summary>
public record struct HeroSummary
{
    public bool isLocked;
    public bool isMaxedOut;
    public bool canBeUpgraded;
    public bool couldBeUpgradedButCantAfford;
    public bool isSelected;

    /// <summary>False for a locked hero that comes from somewhere else than the hero path.</summary>
    public bool isUnlockedInHeroPath;

    public int characterLevelOneBased;
    public int upgradePoints;
    public int requiredUpgradePoints;
    public int currentHeroTokens;
    public int requiredHeroTokens;
    public int xpGainOnUpgrade;
    public int currentSilverCost;

    /// <summary>The price of the tokens that are missing.</summary>
    public int currentGemsCost;

    public HeroRarity rarity;
    public string displayName;
    public string description;
    public string descriptionTip;

    /// <summary>Where the hero is to be had, as shown to the player.</summary>
    public string sourceFeature;

    public readonly int characterLevelZeroBased => characterLevelOneBased - 1;
}
