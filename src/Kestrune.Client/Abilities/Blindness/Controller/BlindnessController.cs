/*
 * Builds the models of the blinding projectile and its effect. It also holds the object that
 * others see on the blinded character, which must be assigned by the time the effect initializes,
 * where it is checked. The object stays as it was set up until the animation calls
 * EnableNonPersonalBlindEffect.
 */
using Kestrune.AbilityBlindness.Model;

namespace Kestrune.AbilityBlindness.Controller;

public sealed class BlindnessController : AbilityProjectileController
{
    protected override Ability CreateModel() => new Blindness(game, arena, caster, abilityIndex);
}

public sealed class BlindnessEffectController : AbilityEffectController
{
    /// <summary>What the others see on the blinded character.</summary>
    internal SceneObject _nonPersonalBlindEffect = null!;

    public BlindnessEffectController() => lifecycle.onInitialize += () =>
        ensure(_nonPersonalBlindEffect is not null, "The blind effect needs the look that others see");

    /// <summary>For the effect's animation to call.</summary>
    public void EnableNonPersonalBlindEffect() => _nonPersonalBlindEffect.ActiveSelf = true;

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new BlindnessEffect(info);
}
