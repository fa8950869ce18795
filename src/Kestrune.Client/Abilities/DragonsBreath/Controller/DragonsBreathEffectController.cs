/*
 * Drives the burning cone. The view is sized from the ability's range and angle at initialization,
 * and CreateArea wraps its triggers in the area that the base class burns enemies in. As the arena
 * updates, FollowAim keeps the object on the character and turned to the current aim.
 */
using System.Diagnostics.CodeAnalysis;
using Kestrune.AbilityDragonsBreath.Model;

namespace Kestrune.AbilityDragonsBreath.Controller;

public sealed class DragonsBreathEffectController : BurningEffectController
{
    internal FovAreaView? _Area;

    public DragonsBreathEffectController()
    {
        lifecycle.onInitialize += () =>
        {
            if (SerializationIsValid())
                _Area.Setup(ability.attributes[AttributeName.attackRange], ability.attributes[AttributeName.fovDegrees]);
        };
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, FollowAim);
    }

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new DragonsBreathEffect(info);

    /// <summary>
    /// A true result tells the compiler that the view is not null, so the set-up can use it without
    /// another check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_Area))]
    public bool SerializationIsValid() => ensure(_Area is not null, "The breath has no cone");

    // Without its cone the breath burns nobody; the effect still runs its course.
    protected override AreaOfEffectSubController? CreateArea() => _Area is null
        ? null
        : new(lifecycle, game, arena, caster, _Area.TriggerRetranslator)
        {
            areaCalculation = _Area.InsideFovAngle,
            handleOnStay = true,
        };

    /// <summary>
    /// Reads the ability's live aim, not the direction stored at the cast, so the cone turns while
    /// it burns.
    /// </summary>
    private void FollowAim() => SceneObject.SetPose(
        character.smoothedPosition, QuaternionUtil.LookRotationSafe(((DragonsBreath)ability).aimDirection));
}
