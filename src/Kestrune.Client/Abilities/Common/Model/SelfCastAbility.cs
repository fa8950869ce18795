namespace Kestrune.AbilityCommon.Model;

/// <summary>An ability that starts its effect on its own character as soon as it is activated.</summary>
public abstract class SelfCastAbility : Ability
{
    protected SelfCastAbility(Game game, Arena arena, Character character, AbilityId id, int slot)
        : base(game, arena, character, id, slot) =>
        lifecycle.onObserve += () => lifecycle.Observe(events.onAbilityActivated, HandleActivated);

    /// <summary>The place to say where the effect starts and which way it points.</summary>
    protected virtual void Aim(ref CastingInfo info)
    {
    }

    private void HandleActivated()
    {
        var info = CreateDefaultAbilityEffectInfo(character);
        Aim(ref info);
        RequestActivateAbilityEffect(character, info);
    }
}
