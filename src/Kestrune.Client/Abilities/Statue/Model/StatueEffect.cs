/*
 * Swaps a character's normal regeneration for the statue's own while it is stone. Enabling cancels
 * other running effects that are not passive, disables the regeneration effect and starts a timer
 * that heals once a second. Disabling brings the normal regeneration back and stops the timer.
 */
using Kestrune.AbilityRegenerate.Model;

namespace Kestrune.AbilityStatue.Model;

public sealed class StatueEffect : StoneEffect
{
    public StatueEffect(CastingInfo info) : base(info)
    {
        EndWithActivePhase();
        lifecycle.onEnable += EnableStatue;
        lifecycle.onDisable += DisableStatue;
    }

    private void EnableStatue()
    {
        CancelEnabledAndNotPassiveAbilityEffects();
        DisableRegenerationEffect();
        EnableStatueRegenerationEffect();
    }

    private void DisableStatue()
    {
        EnableRegenerationEffect();
        DisableStatueRegenerationEffect();
    }

    // Nothing would ever request a passive effect again.
    private void CancelEnabledAndNotPassiveAbilityEffects()
    {
        // A statue that is itself passive cancels nothing.
        if (definition.passive)
            return;

        foreach (var effect in character.components.GetAll<AbilityEffect>())
        {
            if (effect != this && effect is { enabled: true, definition.passive: false })
                effect.CancelImmediately();
        }
    }

    private void DisableRegenerationEffect()
    {
        if (TryGetRegenerateAbilityEffect(out var regeneration) && regeneration.enabled)
            regeneration.Disable();
    }

    // The effect that was disabled has been destroyed since, so the owner asks for a new one.
    private void EnableRegenerationEffect()
    {
        // An effect that still exists is simply enabled again. Otherwise a new one is requested,
        // but only by the owner of a living character whose Regenerate ability is enabled and
        // unlocked.
        if (TryGetRegenerateAbilityEffect(out var regeneration))
        {
            regeneration.TryEnable();
            return;
        }

        if (character is { enabled: true, isLocal: true, health.isAlive: true }
            && character.GetAbility(AbilityId.Regenerate) is { enabled: true, unlocked: true } regenerate)
            regenerate.RequestActivateAbilityEffect(character);
    }

    /// <summary>
    /// Pass the method itself, not a lambda: unsubscribing finds it by equality, and a fresh lambda
    /// would not match.
    /// </summary>
    private void EnableStatueRegenerationEffect() =>
        character.events.onTimer.Subscribe(HandleStatueRegenerate, SyncedTime.time, repeatInterval: ONCE_PER_SECOND);

    private void DisableStatueRegenerationEffect() => character.events.onTimer.Unsubscribe(HandleStatueRegenerate);

    private bool TryGetRegenerateAbilityEffect(out RegenerateEffect regeneration) =>
        (regeneration = character.components.GetOptional<RegenerateEffect>()!) is not null;

    private void HandleStatueRegenerate()
    {
        // At full health the timer keeps running, so healing resumes after the next loss.
        if (character.health is { isAlive: true, isFullHp: false })
            character.HealSelf(attributes[AttributeName.hpRegenPerSecond], CombatFlags.SuppressFloatingText);
    }
}
