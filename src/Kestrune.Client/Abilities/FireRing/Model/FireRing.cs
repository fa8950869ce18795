/*
 * Lets the caster strike, on each pulse of the effect, the characters that pass three tests: fit
 * to be hit, on another team, and within attack range. The base class decides when a pulse comes.
 * The caster's invisibility is among the criteria that deactivate the effect.
 */
namespace Kestrune.AbilityFireRing.Model;

/// <summary>Flames around the caster that burn every enemy nearby, once a second.</summary>
public sealed class FireRing(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.FireRing, slot)
{
    public override float GetActiveDuration() => effectDuration;

    /// <summary>
    /// Only the cast position moves ahead by the attack range; DistanceCheck still measures from
    /// the caster.
    /// </summary>
    protected override void Aim(ref CastingInfo info) =>
        info.position = character.smoothedPosition + character.forward * definition.attackRange;
}

public sealed class FireRingEffect : PulsingEffect
{
    public FireRingEffect(CastingInfo info) : base(info) => deactivationCriteria.Add(() => caster.isInvisible);

    protected override void Pulse()
    {
        foreach (var other in arena.characters.allCharacters)
        {
            if (IsValidTarget(other))
                caster.Strike(other, attributes[AttributeName.damagePerInterval]);
        }
    }

    public bool IsValidTarget(Character other) =>
        CheckHealthAndValidity(other) && CheckTeamRules(other) && DistanceCheck(other);

    /// <summary>
    /// Has to run first in IsValidTarget: the pattern rejects null, so the later tests get a real
    /// character.
    /// </summary>
    public bool CheckHealthAndValidity(Character other) =>
        other is { enabled: true, health.isAlive: true } && !other.IsSameAs(caster);

    public bool CheckTeamRules(Character other) => !caster.IsSameTeam(other);

    /// <summary>The gap between the two bodies, not between their centres.</summary>
    public bool DistanceCheck(Character other) => caster.targeting.Get3DDistanceTo(other) < definition.attackRange;
}
