/*
 * Conceals a character and meanwhile changes its primary attack damage and movement speed.
 * Starting an attack or losing hit points disables the effect early. Disabling also releases
 * targeting in both directions and takes back the stat changes.
 */
namespace Kestrune.AbilityInvisibility.Model;

public sealed class InvisibilityEffect : AbilityEffect
{
    private readonly Concealment _concealment;

    public InvisibilityEffect(CastingInfo info) : base(info)
    {
        _concealment = new Concealment(this);
        EndWithActivePhase();
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.health.events.onHitpointsChanged, HandleHitpointsChanged);
        lifecycle.Observe(character.events.onAttackStart, Disable);
    }

    private void HandleHitpointsChanged(float previous, float current)
    {
        // Healing raises this event too and must not reveal the character.
        if (current < previous)
            Disable();
    }

    private void HandleEnable()
    {
        // The hash code is the key under which HandleDisable removes both changes, so the two
        // methods must use the same one.
        var (deets, source) = (character.deets, GetHashCode());
        deets.AddBonus(CharacterDeetType.PrimaryAttackDamage, attributes[AttributeName.extraDamage], source);
        deets.AddMultiplier(CharacterDeetType.MovementSpeed, attributes[AttributeName.movementMultiplier], source);
        _concealment.ApplyOrRenewStatus();
    }

    private void HandleDisable()
    {
        character.targeting.ReleaseTargetingTwoWay();
        character.deets.RemoveBonus(CharacterDeetType.PrimaryAttackDamage, GetHashCode());
        character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
        _concealment.RemoveStatus();
    }
}
