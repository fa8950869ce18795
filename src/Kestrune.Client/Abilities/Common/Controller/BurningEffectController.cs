/*
 * Applies damage over time to enemies inside an area that a subclass supplies through CreateArea.
 * The area's registered and unregistered events drive StartDamage and StopDamage, which share a
 * dictionary of the damage components now running. Disabling the effect removes whatever is left
 * in it, so the burning does not outlast the effect.
 */
using Kestrune.FeatureDamageOverTime.Model;

namespace Kestrune.Core.Controller;

/// <summary>An effect that burns the caster's enemies for as long as they are in its area.</summary>
public abstract class BurningEffectController : AbilityEffectController
{
    internal AudioEventData? _hitAudioEvent;

    /// <summary>
    /// Remembers the exact component added to each target, so that removal takes off this effect's
    /// own instance.
    /// </summary>
    private readonly Dictionary<Character, DamageOverTime> damageInstanceByCharacter = [];

    protected BurningEffectController()
    {
        lifecycle.onCreateSubcomponents += HandleCreateSubcomponents;
        lifecycle.onDisable += RemoveAllDamageInstances;
    }

    /// <summary>Null when the template lacks the area's view, which its set-up reports.</summary>
    protected abstract AreaOfEffectSubController? CreateArea();

    private void HandleCreateSubcomponents()
    {
        if (CreateArea() is not { } area)
            return;
        area.onCharacterHitRegistered += StartDamage;
        area.onCharacterHitUnregistered += StopDamage;
    }

    private void StartDamage(Character target)
    {
        // ContainsKey keeps a repeated registration from adding a second component, which would
        // replace the first in the dictionary and leave it with nobody to remove it.
        if (target == caster || caster.IsSameTeam(target) || damageInstanceByCharacter.ContainsKey(target))
            return;
        damageInstanceByCharacter[target] = target.components.AddEnabled(new DamageOverTime(
            game, arena, target, caster.viewID, ability.attributes[AttributeName.damagePerInterval],
            ability.attributes[AttributeName.damageIntervalTime], _hitAudioEvent));
        arena.InvokeVFXEvent(target.position, caster, target, SceneObject, vfxInfos.onHit);
    }

    private void StopDamage(Character target)
    {
        // False for the caster, teammates and others that never started burning here, so they get
        // no stop visual either.
        if (!damageInstanceByCharacter.Remove(target, out var burning))
            return;
        target.components.RemoveNotUnique(burning);
        arena.InvokeVFXEvent(target.position, caster, target, SceneObject, vfxInfos.onStopDamage);
    }

    private void RemoveAllDamageInstances()
    {
        foreach (var (target, burning) in damageInstanceByCharacter)
            target.components.RemoveNotUnique(burning);
        damageInstanceByCharacter.Clear();
    }
}
