/*
 * Blocks the ability while its price would be fatal, by comparing the caster's hit points with the
 * cost at each interactability check.
 */
namespace Kestrune.AbilityBloodlust.Model;

/// <summary>Trades hit points for stronger primary attacks.</summary>
public sealed class Bloodlust : SelfCastAbility
{
    public Bloodlust(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.Bloodlust, slot) =>
        lifecycle.onObserve += () => lifecycle.Observe(events.onInteractableDisabledCheck, RefuseIfFatal);

    public float cost => attributes[AttributeName.costHP];
    /// <summary>
    /// Strictly greater: at a cost of 300, a caster with 300 hit points is refused and one with 301
    /// can pay.
    /// </summary>
    public bool isAffordable => character.health.hitPoints > cost;

    private void RefuseIfFatal(ref TriggerState disabled)
    {
        if (!isAffordable)
            disabled.Set();
    }
}
