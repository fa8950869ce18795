/*
 * Requests an effect on the target unless the attack missed or the target is gone or immune. The
 * effect only manages a ParalyzeStatusEffect: it adds one or renews the one its caster already
 * placed, and removes that caster's on disable.
 */
using Kestrune.FeatureStatusEffects.Model;

namespace Kestrune.AbilityParalyze.Model;

/// <summary>Keeps the current target from moving, attacking and casting.</summary>
public sealed class Paralyze : TargetedAbility
{
    public Paralyze(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.Paralyze, slot) =>
        (attachedToCharacter, lowLatencyActivateEffect) = (false, true);

    protected override void ActOnTarget(Combat.EventInfo attack)
    {
        // The null test must precede the immunity test, which reads the target.
        if (attack.isMiss || target is null || target.modifiedDefinition.abilities.immuneToStatusEffect)
            InformMissTarget(target);
        else
            RequestActivateAbilityEffect(target);
    }
}

public sealed class ParalyzeEffect : AbilityEffect
{
    public ParalyzeEffect(CastingInfo info) : base(info)
    {
        lifecycle.onEnable += ApplyOrRenewStatus;
        lifecycle.onDisable += () => Array.ForEach(CastersStatuses(), status => status.Disable());
    }

    private void ApplyOrRenewStatus()
    {
        if (CastersStatuses() is [var running, ..])
            running.RenewStatus();
        else
            character.components.AddEnabled(new ParalyzeStatusEffect(game, arena, castingInfo));
    }

    /// <summary>
    /// Matching by caster leaves the statuses that others placed on the same character alone.
    /// </summary>
    private ParalyzeStatusEffect[] CastersStatuses() =>
        Array.FindAll(character.components.GetAll<ParalyzeStatusEffect>(), status => status.IsOwnedBy(caster));
}
