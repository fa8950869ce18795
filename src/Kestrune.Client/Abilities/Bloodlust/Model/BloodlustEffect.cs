namespace Kestrune.AbilityBloodlust.Model;

public sealed class BloodlustEffect : AbilityEffect
{
    private bool _isInterrupted;

    public BloodlustEffect(CastingInfo info) : base(info)
    {
        EndWithActivePhase();
        deactivationCriteria.Add(() => _isInterrupted);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () =>
            character.deets.RemoveMultiplier(CharacterDeetType.PrimaryAttackDamage, GetHashCode());
    }

    /// <summary>Ends it at the next fixed step, so that this is safe even while it is being enabled.</summary>
    public void InterruptEffect() => _isInterrupted = true;

    // Only the owner judges the price: the other peers may hear of the payment before they start the effect. One that
    // ends at once, its hero handed over, costs nothing here: the peer that asked for it paid, if anyone did.
    private void HandleEnable()
    {
        if (!isLocal || IsHandedOver())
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
