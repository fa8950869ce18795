/*
 * Looks up the protector's master, copies the extra damage and health of the master's ability onto
 * the protector as bonuses, and then enables its behaviour. Without a master the bonuses are
 * skipped, but the behaviour is still enabled.
 */
using Kestrune.AbilitySummonProtector.Model;

namespace Kestrune.FeatureAI.Controller;

/// <summary>Makes a summoned protector as strong as its master's ability, and sets it to work at once.</summary>
public sealed class AIProtectorBootstrapController : CharacterBootstrapController
{
    protected override void CreateModels()
    {
        if (arena.characters.GetCharacter(character.masterCharacterViewId) is { } master)
            AddBonusFromMaster(master);
        character.components.GetOptional<BotBehaviour>()?.EnableBehaviour();
    }

    private void AddBonusFromMaster(Character master)
    {
        // Only a dynamic SummonProtector ability passes on its attributes; otherwise the protector
        // keeps its own figures.
        if (master.GetAbility(AbilityId.SummonProtector)
            is not SummonProtector { isDynamicAbility: true, attributes: var attributes })
            return;
        character.deets.AddBonus(
            CharacterDeetType.PrimaryAttackDamage, attributes[AttributeName.extraDamage], GetHashCode());
        character.deets.AddBonus(CharacterDeetType.MaxHealth, attributes[AttributeName.extraHealth], GetHashCode());
    }
}
