/*
 * Holds the mode's settings as nested values, down to the chance and maximum count of dropped
 * ability tokens.
 */
namespace Kestrune.GameModeBattleRoyale;

public sealed class BattleRoyaleDefinition : GameModeDefinition
{
    public BattleRoyaleDefinitionData battleRoyale;
}

public record struct BattleRoyaleDefinitionData(MobsDrop mobsDrop);

public record struct MobsDrop(AbilityTokensDrop abilityTokens);

public record struct AbilityTokensDrop(float dropChance, int maxCount);
