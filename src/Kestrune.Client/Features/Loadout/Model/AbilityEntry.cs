using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureLoadout.Model;

/// <summary>An ability as the player has it.</summary>
/// <param name="slot">Where it is equipped.</param>
/// <param name="unlockLevel">The player level whose reward it is.</param>
/// <param name="playerLevel">
/// The level the player holds, which tells a reward still ahead from one left unclaimed.
/// </param>
public sealed record AbilityEntry(AbilityMetaData meta, int? slot, int? unlockLevel, int playerLevel = 0)
{
    public AbilityDefinition definition => meta.abilityDefinition;

    public ProgressBar.Data progress => meta.isMaxedOut
        ? new(meta.abilityLevel, 1, 1, isMaxLevel: true)
        : new(meta.abilityLevel, meta.progressionAmount, meta.progressionCost);

    public static AbilityEntry Of(AbilityDefinition ability, AbilitySelection selection) => new(
        selection.game.components.Get<AbilityDefinitions>().GetMetaData(ability),
        selection.GetSlotOf(ability),
        selection.game.components.Get<AbilityProgression>().GetUnlockLevel(ability),
        selection.game.components.Get<PlayerProgression>().currentLevel);
}
