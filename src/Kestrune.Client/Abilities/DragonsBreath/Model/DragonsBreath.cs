namespace Kestrune.AbilityDragonsBreath.Model;

/// <summary>A cone of fire that turns with the caster.</summary>
public sealed class DragonsBreath(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.DragonsBreath, slot)
{
    /// <summary>The stick's direction while the button is held, else the way the caster faces.</summary>
    public Vector3 aimDirection =>
        buttonHeld && normalizedDirection != Vector3.Zero ? normalizedDirection : character.forward;

    protected override void Aim(ref CastingInfo info) => info.FillPlacementInfo(
        definition.attackRange, character.smoothedPosition, aimDirection, QuaternionUtil.LookRotationSafe(
            aimDirection));
}

public sealed class DragonsBreathEffect : AbilityEffect
{
    public DragonsBreathEffect(CastingInfo info) : base(info) => deactivationCriteria.Add(() => character.isInvisible);
}
