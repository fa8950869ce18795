/*
 * Raises primary attack damage through an effect that ends with the active phase or the
 * character's death.
 */
namespace Kestrune.AbilityPowerAttack.Model;

/// <summary>Stronger primary attacks for as long as the ability is active.</summary>
public sealed class PowerAttack : SelfCastAbility
{
    public PowerAttack(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.PowerAttack, slot) =>
        lifecycle.onObserve += ObservePrimaryAttacks;

    protected override void ExecuteCasterPrimaryAttack(Character affected)
    {
        // The attacks are observed from setup on, not just while the ability is active, so the
        // state has to be checked for each one.
        if (stateQuery.IsActive())
            HitTarget(affected);
    }
}

public sealed class PowerAttackEffect : StatBoostEffect
{
    public PowerAttackEffect(CastingInfo info)
        : base(info, "HandleEnable", (CharacterDeetType.PrimaryAttackDamage, AttributeName.damageIncreasePercentage))
    {
        followsLevel = false;
        EndOnlyWhen(IsCharacterDead);
        EndWithActivePhase();
    }
}
