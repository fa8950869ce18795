using Kestrune.AbilityDragonsBreath.Model;

namespace Kestrune.AbilityDragonsBreath.Controller;

public sealed class DragonsBreathEffectController : BurningEffectController
{
    internal FovAreaView _Area = null!;

    public DragonsBreathEffectController()
    {
        lifecycle.onInitialize += () =>
            _Area.Setup(ability.attributes[AttributeName.attackRange], ability.attributes[AttributeName.fovDegrees]);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, FollowAim);
    }

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new DragonsBreathEffect(info);

    protected override AreaOfEffectSubController CreateArea() =>
        new(lifecycle, game, arena, caster, _Area.TriggerRetranslator)
        {
            areaCalculation = _Area.InsideFovAngle,
            handleOnStay = true,
        };

    private void FollowAim() => SceneObject.SetPose(
        character.smoothedPosition, QuaternionUtil.LookRotationSafe(((DragonsBreath)ability).aimDirection));
}
