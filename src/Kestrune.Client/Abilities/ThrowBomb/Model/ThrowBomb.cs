namespace Kestrune.AbilityThrowBomb.Model;

/// <summary>Lobs a bomb at the aimed point. Only one can be in the air at a time.</summary>
public sealed class ThrowBomb(Game game, Arena arena, Character character, int slot)
    : Ability(game, arena, character, AbilityId.ThrowBomb, slot)
{
    public float damageRadius => attributes[AttributeName.damageRadius];
    public float speed => attributes[AttributeName.effectSpeed];
    public float throwHeight => attributes[AttributeName.throwHeight];

    /// <summary>Only on the thrower's peer.</summary>
    public void Explode(Vector3 position)
    {
        check(isLocal);
        arena.Blast(position, damageRadius, victim =>
        {
            if (victim != character && !character.IsSameTeam(victim))
                character.Strike(victim, attributes[AttributeName.damage], id, CombatFlags.AttackerCanBeDead);
        });
    }
}

/// <summary>Time does not end it: the explosion does, or the thrower's death.</summary>
public sealed class ThrowBombEffect : AbilityEffect
{
    private bool _remoteMarkToDisable;

    public ThrowBombEffect(CastingInfo info) : base(info)
    {
        attachedToCharacter = false;
        EndOnlyWhen(() => _remoteMarkToDisable);
    }

    public void MarkToDisable() => _remoteMarkToDisable = true;
}
