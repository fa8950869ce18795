/*
 * Runs the scene side of one effect, from the casting data given to Init until its object is
 * destroyed. Initializing builds the model and adds it to the affected character, observing
 * subscribes to the model, and enabling starts it, which brings back HandleShowVisuals. When the
 * model ends, HandleEffectEnded hides the visuals and switches the object off, and the disable
 * that follows leads to RemoveAndDestroy. An immediate cancel goes to RemoveAndDestroy directly.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// The scene object of one running effect. It makes the effect's model, and goes when the model ends.
/// </summary>
public abstract class AbilityEffectController : ArenaBaseController
{
    public SceneObject? effectObject;
    public AudioEventData? startEffectAudioEvent;
    public AudioEventData? endEffectAudioEvent;

    protected CastingInfo castingInfo;

    /// <summary>
    /// Limits the end sound and end effects to one playing for each enabling.
    /// </summary>
    private bool _disableVFXFired;

    protected AbilityEffectController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += RemoveAndDestroy;
    }

    public AbilityEffect abilityEffect { get; private set; } = null!;
    public Ability ability { get; private set; } = null!;
    public Character caster { get; private set; } = null!;

    /// <summary>Whom it affects.</summary>
    public Character character { get; private set; } = null!;

    protected AbilityVFXInfos vfxInfos { get; private set; } = null!;
    protected float castingVolumeReduction => check(arena.GetFocusedCharacter()).VolumeOf(caster);

    /// <summary>Must be called while the object is still inactive.</summary>
    public void Init(
        CastingInfo info, Ability inAbility, Character inCaster, Character affected, AbilityVFXInfos infos) =>
        (castingInfo, ability, caster, character, vfxInfos) = (info, inAbility, inCaster, affected, infos);

    /// <summary>A model that is neither enabled nor in a container yet.</summary>
    protected abstract AbilityEffect CreateAbilityEffectModel(CastingInfo info);

    private void HandleInitialize()
    {
        check(ability, () => "Please call Init() before the game object becomes active");
        check(character);
        abilityEffect = CreateAbilityEffectModel(castingInfo);
        // HandleEnable has to do the enabling, after HandleObserve has subscribed: a model enabled
        // earlier would raise onEnableExternal with nobody listening, and its visuals would not be
        // shown.
        ensure(!abilityEffect.enabled, "All abilities need to be created in the disabled state");
        // AbilityController searches this container for an effect with the same code name, and so
        // refuses to attach a second one.
        character.components.Add(abilityEffect);
    }

    private void HandleObserve()
    {
        log.Medium("Attach the observers onEffectActivated and onEffectDeactivated...");
        lifecycle.Observe(abilityEffect.onEnableExternal, HandleShowVisuals);
        lifecycle.Observe(abilityEffect.onDisableExternal, HandleEffectEnded);
        lifecycle.Observe(abilityEffect.onCancelImmediately, RemoveAndDestroy);
        lifecycle.Observe(character.events.onLateUpdate, FollowCharacter);
    }

    private void HandleEnable()
    {
        // Cleared before the model is enabled, so that an effect ending within TryEnable would
        // still play its end.
        _disableVFXFired = false;
        abilityEffect.TryEnable();
    }

    private void FollowCharacter()
    {
        // An effect that is not attached stays where it was spawned, and its glow is left as
        // HandleShowVisuals set it.
        if (!abilityEffect.attachedToCharacter)
            return;
        SceneObject.Position = character.smoothedPosition;

        // A glow must not give away a character who is hidden.
        effectObject?.ActiveSelf = character.IsVisible()
            || arena.GetFocusedCharacter()?.IsThisCharacter(character) == true;
    }

    private void HandleShowVisuals()
    {
        effectObject?.ActiveSelf = true;
        if (caster is null)
            warning("AbilityEffectController.HandleShowVisuals:: missing caster");
        if (character is null)
            warning("AbilityEffectController.HandleShowVisuals:: missing character");
        // Without an effectObject neither the start effects nor the start sound is played.
        if (effectObject is null)
        {
            softWarning($"AbilityEffectController.HandleShowVisuals:: missing effectObject on {SceneObject.Name}");
            return;
        }

        arena.InvokeVFXEvent(effectObject.Position, caster, character, effectObject, vfxInfos.onEffectEnable);
        // The sound comes from the affected character, but its volume depends on whether the
        // caster is the one being watched.
        if (character is not null)
            startEffectAudioEvent.PlayOn(character, castingVolumeReduction);
    }

    // Every normal end comes here twice: from the model, and from the disable that follows.
    private void HandleHideVisuals()
    {
        // Stands before the guard, so the glow is put out on each call, even when the sound and
        // effects have already been played.
        effectObject?.ActiveSelf = false;
        if (_disableVFXFired)
        {
            softWarning(
                $"Calling HandleHideVisual more than once on {SceneObject.Name}. Ability lifecycle might need review");
            return;
        }

        _disableVFXFired = true;
        endEffectAudioEvent.PlayOn(caster, castingVolumeReduction);
        arena.InvokeVFXEvent(
            (effectObject ?? SceneObject).Position, caster, character, effectObject, vfxInfos.onEffectDisable);
    }

    private void HandleEffectEnded()
    {
        HandleHideVisuals();
        // Switching the object off disables the lifecycle, whose onDisable runs RemoveAndDestroy;
        // that is why the model is not removed here.
        SceneObject.ActiveSelf = false;
    }

    private void RemoveAndDestroy()
    {
        log.Medium($"remove and destroy abilityEffect: {abilityEffect}");
        // On a cancel this is the first call, and it plays the end; after a normal end the flag is
        // already set and only the warning is logged.
        HandleHideVisuals();
        character.components.RemoveNotUnique(abilityEffect);
        log.Medium("Deactivated ability effect, removed from receiver, destroying effect controller now...");
        SceneObject.Destroy();
    }
}
