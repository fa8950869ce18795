namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The order in which heroes unlock, and what their levels cost and give.</summary>
public sealed class HeroUnlockPathDefinition(
    List<HeroUnlockDefinition> unlockPath,
    List<int> heroPointsPerLevel,
    List<int> levelUpCurrencyPerLevel,
    List<int> xpGainPerLevelUp,
    List<float> currencyPerTokenByRarity,
    string excessTokenReplacementBundleName)
{
    public readonly List<HeroUnlockDefinition> UnlockPath = unlockPath;
    public readonly List<int> HeroPointsPerLevel = heroPointsPerLevel;
    public readonly List<int> LevelUpCurrencyPerLevel = levelUpCurrencyPerLevel;
    public readonly List<int> XpGainPerLevelUp = xpGainPerLevelUp;
    public readonly List<float> CurrencyPerTokenByRarity = currencyPerTokenByRarity;

    /// <summary>Given in place of tokens once every hero is unlocked.</summary>
    public readonly string ExcessTokenReplacementBundleName = excessTokenReplacementBundleName;
}
