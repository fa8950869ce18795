/*
 * Speeds the caster up and holds its course while the effect runs. Aim stores the facing direction
 * in the casting info at activation, and Steer later puts that stored direction in place of the
 * movement input. The speed modifier goes both into the definition's maximum speed and onto the
 * movement stat, and disabling takes the stat multiplier off again.
 */
namespace Kestrune.AbilityDash.Model;

/// <summary>Sends the caster running the way it faces, whatever the stick says.</summary>
public sealed class Dash : SelfCastAbility
{
    public Dash(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.Dash, slot) =>
        lowLatencyActivateEffect = true;

    protected override void Aim(ref CastingInfo info)
    {
        var ahead = character.forward.Flat;
        info.FillPlacementInfo(1, character.smoothedPosition + ahead, ahead, QuaternionUtil.LookRotationSafe(ahead));
    }
}

public sealed class DashEffect : ModifierEffect
{
    public DashEffect(CastingInfo info) : base(info)
    {
        check(caster == character);
        lifecycle.onObserve += () => lifecycle.Observe(character.input.onOverrideMovementDirection, Steer);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    private float speedModifier => attributes[AttributeName.speedModifier];

    // The stat table names the method that added a multiplier as its origin.
    private void HandleEnable() =>
        character.deets.AddMultiplier(CharacterDeetType.MovementSpeed, speedModifier, GetHashCode());

    private void HandleDisable() => character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());

    protected override void HandleModifyDefinition(CharacterDefinition modified) =>
        modified.movement.maxSpeed *= speedModifier;

    private void Steer(ref Vector3 direction)
    {
        // Only the owning peer overrides the input; on the others the direction passes through
        // unchanged.
        if (isLocal)
            direction = castingInfo.direction;
    }
}
