/*
 * A small vocabulary for describing abilities in chained calls. AddAbility registers a template
 * whose factory runs the description and assembles the scene object. Inside a description,
 * Sounding, Playing and Starting each fill fields of the controller and return it. OnTarget,
 * OnCaster, InPlace, Ends and Projectile build the moments that Playing takes, and Showing builds
 * the object that Starting's effect template produces.
 */
namespace Kestrune.Content.Abilities;

/// <summary>The words in which an ability's template is described.</summary>
public static class AbilityAuthoring
{
    private const float BurstSeconds = 1;

    public static void AddAbility(this ContentLibrary library, AbilityId id, Func<AbilityController> describe) =>
        library.AddTemplate($"{id}Ability", () =>
        {
            var controller = describe();
            // Each of these may be null; OfType drops the nulls, so only the parts that the
            // description set become children.
            SceneObject?[] parts =
                [controller.effectObject, controller.harView?.SceneObject, controller.harTrajectory?.SceneObject];
            return new SceneObject($"{id}Ability").With(controller).Containing(parts.OfType<SceneObject>());
        });

    extension(AbilityController controller)
    {
        // Assigns all three at once: a sound left out is set to null, even if an earlier call had
        // given one.
        public AbilityController Sounding(Sound? cast = null, Sound? launch = null, Sound? hit = null)
        {
            (controller.castAudioEvent, controller.launchAudioEvent, controller.hitAudioEvent) = (cast, launch, hit);
            return controller;
        }

        // Replaces the whole list with a single set, so a second call discards the first. Pass
        // every moment together; the array from Projectile can be given as it is.
        public AbilityController Playing(params PredeterminedAbilityVFXInfo[] moments)
        {
            controller._predeterminedAbilityVFX = [new(moments)];
            return controller;
        }

        /// <summary>Gives it an effect that has a look and sounds, and nothing else to author.</summary>
        public AbilityController Starting<TEffect>(Func<SceneObject> look, Sound? start = null, Sound? end = null)
            where TEffect : AbilityEffectController, new() =>
            controller.Starting(() => new TEffect().Showing(look(), start, end));

        // The delegate is kept, not its result, so the effect and its look are built when the
        // template runs it.
        public AbilityController Starting(Func<SceneObject> effect)
        {
            controller.abilityEffectTemplate = new Template("Ability effect", effect);
            return controller;
        }
    }

    public static SceneObject Showing(
        this AbilityEffectController effect, SceneObject look, Sound? start = null, Sound? end = null)
    {
        (effect.effectObject, effect.startEffectAudioEvent, effect.endEffectAudioEvent) = (look, start, end);
        // The look goes in as an inactive child and stays hidden until it is activated; the effect
        // reaches it through effectObject.
        return new SceneObject(effect.GetType().Name).With(effect).Containing(look.Inactive());
    }

    /// <param name="seconds">With 0 it plays until it is ended.</param>
    public static PredeterminedAbilityVFXInfo OnTarget(
        VFXAbilityEvent moment, ResourceNames effect, float seconds = BurstSeconds) =>
        new(moment, new(effect, VFXAttachType.affected, seconds));

    public static PredeterminedAbilityVFXInfo OnCaster(VFXAbilityEvent moment, ResourceNames effect) =>
        new(moment, new(effect, VFXAttachType.caster, BurstSeconds));

    /// <summary>
    /// Attached to no one, and given two seconds where OnCaster gives one.
    /// </summary>
    public static PredeterminedAbilityVFXInfo InPlace(VFXAbilityEvent moment, ResourceNames effect) =>
        new(moment, new(effect, VFXAttachType.none, 2 * BurstSeconds));

    /// <summary>
    /// Takes no duration, since it stops an effect. It must name the same effect that was started,
    /// as Projectile does by passing its look to both the start and the two endings.
    /// </summary>
    public static PredeterminedAbilityVFXInfo Ends(VFXAbilityEvent moment, ResourceNames effect) =>
        new(moment, new(effect, VFXAttachType.Disable));

    /// <summary>Hangs a look on the projectile until it hits or misses.</summary>
    public static PredeterminedAbilityVFXInfo[] Projectile(ResourceNames look, ResourceNames impact) =>
    [
        new(VFXAbilityEvent.ProjectileStart, new(look, VFXAttachType.nonCharacterObject, 2 * BurstSeconds)),
        Ends(VFXAbilityEvent.ProjectileHit, look),
        Ends(VFXAbilityEvent.ProjectileMiss, look),
        OnTarget(VFXAbilityEvent.ProjectileHit, impact),
    ];
}
