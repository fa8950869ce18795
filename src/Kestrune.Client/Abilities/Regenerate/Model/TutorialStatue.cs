/*
 * Watches its character's primary attacks and requests a stone effect on the character affected.
 */
namespace Kestrune.AbilityRegenerate.Model;

/// <summary>Turns whomever its character hits to stone.</summary>
public sealed class TutorialStatue : Ability
{
    public TutorialStatue(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.TutorialStatue, slot) =>
        lifecycle.onObserve += ObservePrimaryAttacks;

    protected override void ExecuteCasterPrimaryAttack(Character affected)
    {
        // Only the owner asks; otherwise each client observing the attack would request its own
        // effect.
        if (isLocal)
            RequestActivateAbilityEffect(affected);
    }
}

public sealed class TutorialStatueEffect(CastingInfo info) : StoneEffect(info);
