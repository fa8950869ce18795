/*
 * Raises a wall of fire and gives its trigger to the burning logic of the base class as the area
 * to watch. Initialization sizes the wall from the ability's attributes, provided that both the
 * wall and its trigger exist. A team sub-controller swaps the wall's view for allies or enemies.
 */
using Kestrune.AbilityWallOfFire.Model;

namespace Kestrune.AbilityWallOfFire.Controller;

public sealed class WallOfFireEffectController : BurningEffectController
{
    internal WallAreaView? _WallArea;

    public WallOfFireEffectController()
    {
        lifecycle.onCreateSubcomponents += () => _ = new TeamVFXAbilityEffectSubController(
            lifecycle, game, arena, character, null, isAllied => _WallArea?.SwapTo(isAllied));
        lifecycle.onInitialize += HandleInitialize;
    }

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new WallOfFireEffect(info);

    // A wall without a trigger burns nobody; its effect still runs its course.
    protected override AreaOfEffectSubController? CreateArea() =>
        _WallArea?.TriggerRetranslator is { } trigger
            ? new(lifecycle, game, arena, caster, trigger) { ignoreRaycast = true, affectInvunerable = true }
            : null;

    private void HandleInitialize()
    {
        // The two conditions are tested apart so that the log tells which one failed; either
        // failure leaves the wall without its setup.
        if (ensure(_WallArea, () => "The wall of fire has no wall to raise") is not { } wall
            || !ensure(wall.TriggerRetranslator is not null, "The wall of fire raises no collisions"))
            return;
        wall.Setup(
            ability.attributes[AttributeName.fitToEnvironment].ToBool(), AbilityUtils.MakeLocalScale(ability));
    }
}
