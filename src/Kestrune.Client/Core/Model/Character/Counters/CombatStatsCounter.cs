/*
 * Tallies one character's healing, hits, misses and damage from the arena's attack results.
 * HandleAttackResult is the only writer: it drops results from other attackers, books healing,
 * then drops what the character did to itself before counting hits and misses.
 */
namespace Kestrune.Core.Model;

/// <summary>What a character has dealt out, counted by every peer from the combat results.</summary>
public sealed class CombatStatsCounter : CharacterComponent
{
    private int _hits;
    private int _misses;

    public CombatStatsCounter(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);

    public int DamageDealt { get; private set; }

    /// <summary>Healing oneself included.</summary>
    public int HealDealt { get; private set; }

    /// <summary>
    /// The share of attacks that hit, not hits per miss: 3 hits and 1 miss give 0.75.
    /// </summary>
    public float HitMissRatio => MathUtils.SafeDivide(_hits, (float)(_hits + _misses));

    private void HandleAttackResult(Combat.EventInfo info)
    {
        if (info.attackerID != character.viewID)
            return;
        // Healing is subtracted, so a result of -30 raises HealDealt by 30. This has to come
        // before the self check below, which would drop healing oneself.
        if (info.isHealing)
            HealDealt -= info.damageInflicted;
        if (info.attackerID == info.defenderID)
            return;
        if (info.isMiss)
            _misses++;
        else if (info.isHit)
            (_hits, DamageDealt) = (_hits + 1, DamageDealt + info.damageInflicted);
    }
}
