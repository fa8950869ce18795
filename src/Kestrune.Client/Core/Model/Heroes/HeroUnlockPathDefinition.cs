using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>The order in which heroes are unlocked, and their upgrade tables, indexed by the hero's level.</summary>
public record struct HeroUnlockPathDefinition(
    List<HeroUnlockDefinition> unlockPath,
    List<int> heroPointsPerLevel,
    List<int> levelUpCurrencyPerLevel,
    List<int> xpGainPerLevelUp,
    List<float> currencyPerTokenByRarity)
{
    [JsonIgnore] public readonly string defaultHero => unlockPath[0].codeName;
}

public record struct HeroUnlockDefinition(string codeName, int requiredTokens);
