/*
 * Joins an ability's definition, its level tables and the player's progress, and works out each
 * answer from them when it is read.
 */
namespace Kestrune.Core.Model;

/// <summary>One ability as the player has it, with its costs and rewards.</summary>
public readonly struct AbilityMetaData(
    AbilityDefinition ability, AbilityProgressionData progressionData, LocalPlayerDataProgressionItem playerData)
{
    public AbilityDefinition abilityDefinition => ability;
    public LocalPlayerDataProgressionItem abilityData => playerData;
    public byte abilityLevel => (byte)playerData.level;
    public bool ownedAbility => playerData.isUnlocked;
    public bool isLocked => !ownedAbility || ability.tempLocked;
    public bool isPassive => ability.passive;
    public bool isMaxedOut => abilityLevel >= Ability.MAX_ABILITY_LEVEL_UPGRADEABLE;
    public int progressionAmount => playerData.points;

    /// <summary>
    /// Points needed to leave the current level, or 1 past the end of the table: with three
    /// entries, level 2 reads the last one and level 3 gives 1.
    /// </summary>
    public int progressionCost => abilityLevel < progressionData.requiredExperiencePerLevel.Length
        ? progressionData.requiredExperiencePerLevel[abilityLevel]
        : 1;

    public bool canLevelUp => ownedAbility && !isMaxedOut && progressionAmount >= progressionCost;
    public int upgradeCost => AtLevel(progressionData.upgradeCostPerLevel);
    public int xpRewardAmount => AtLevel(progressionData.playerXpReward);

    /// <summary>
    /// Holds the index within both the upgrade maximum and the table, so higher levels repeat the
    /// last value; the table needs at least one entry.
    /// </summary>
    private int AtLevel(int[] table) =>
        table[Math.Min(Math.Min(abilityLevel, Ability.MAX_ABILITY_LEVEL_UPGRADEABLE), table.Length - 1)];
}
