using Kestrune.AbilityRegenerate.Model;

namespace Kestrune.AbilityStatue.Model;

public sealed class StatueEffect : StoneEffect
{
    public StatueEffect(CastingInfo info) : base(info)
    {
        EndWithActivePhase();
        lifecycle.onObserve += () =>
            lifecycle.ObserveTimer(character.events.onTimer, HandleStatueRegenerate, repeatInterval: ONCE_PER_SECOND);
        lifecycle.onEnable += EnableStatue;
        lifecycle.onDisable += EnableRegenerationEffect;
    }

    private void EnableStatue()
    {
        if (!definition.passive)
            CancelEnabledAndNotPassiveAbilityEffects();
        character.components.GetOptional<RegenerateEffect>()?.Disable();
    }

    // Nothing would ever request a passive effect again.
    private void CancelEnabledAndNotPassiveAbilityEffects()
    {
        foreach (var effect in character.components.GetAll<AbilityEffect>())
        {
            if (effect != this && effect is { enabled: true, definition.passive: false })
                effect.CancelImmediately();
        }
    }

    // The effect that was disabled has been destroyed since, so it takes a new one.
    private void EnableRegenerationEffect()
    {
        if (character is { enabled: true, isLocal: true, health.isAlive: true }
            && character.GetAbility(AbilityId.Regenerate) is { enabled: true, unlocked: true } regenerate)
            regenerate.RequestActivateAbilityEffect(character);
    }

    private void HandleStatueRegenerate()
    {
        if (character.health is { isAlive: true, isFullHp: false })
            character.HealSelf(attributes[AttributeName.hpRegenPerSecond], CombatFlags.SuppressFloatingText);
    }
}
