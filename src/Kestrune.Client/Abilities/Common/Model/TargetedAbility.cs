namespace Kestrune.AbilityCommon.Model;

/// <summary>An ability that acts at once on the current target. A cast that is broken off counts as a miss.</summary>
public abstract class TargetedAbility : Ability
{
    protected TargetedAbility(Game game, Arena arena, Character character, AbilityId id, int slot)
        : base(game, arena, character, id, slot) => lifecycle.onObserve += HandleObserve;

    protected abstract void ActOnTarget(Combat.EventInfo attack);

    private void HandleObserve()
    {
        lifecycle.Observe(events.onAbilityActivated, () => ActOnTarget(CreateCombatEventInfoUsingLineOfSight()));
        lifecycle.Observe(events.onCastingCancelled, () => InformMissTarget(target));
    }
}
