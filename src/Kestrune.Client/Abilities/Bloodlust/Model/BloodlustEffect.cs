namespace Kestrune.AbilityBloodlust.Model;

public sealed class BloodlustEffect : AbilityEffect
{
    public BloodlustEffect(CastingInfo info) : base(info)
    {
        EndWithActivePhase();
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () =>
            character.deets.RemoveMultiplier(CharacterDeetType.PrimaryAttackDamage, GetHashCode());
    }

    public void InterruptEffect() => Disable();

    // Only the owner judges the price: the other peers may hear of the payment before they start the effect.
    private void HandleEnable()
    {
        if (!isLocal)
            return;
        if (ability is not Bloodlust { isAffordable: true, cost: var cost })
        {
            InterruptEffect();
            return;
        }

        character.health.RequestHitpointChange(character, -cost);
        character.deets.AddMultiplier(
            CharacterDeetType.PrimaryAttackDamage, attributes[AttributeName.damageIncreasePercentage], GetHashCode());
    }
}
