namespace Kestrune.AbilityCommon.Model;

/// <summary>The hits and heals that abilities deal. Only the peer that simulates their source acts on them.</summary>
public static class AbilityCombat
{
    public static void Strike(
        this Character attacker, Character defender, float damage, AbilityId abilityId = AbilityId.None,
        CombatFlags flags = CombatFlags.None) => attacker.arena.combat.RequestAttack(new Combat.EventInfo
        {
            attackerID = attacker.viewID,
            defenderID = defender.viewID,
            baseDamage = damage.ToShort(),
            abilityId = abilityId,
            flags = flags,
        });

    public static void HealSelf(this Character character, float amount, CombatFlags flags = CombatFlags.None) =>
        character.arena.combat.SendSelfInflicted(character, -amount, flags);

    /// <summary>Hands over each character that a blast touches, and sets off whatever else it touches.</summary>
    public static void Blast(this Arena arena, Vector3 center, float radius, Action<Character> hit)
    {
        GraphObjectCollection nearby = [];
        arena.spacialLookup.graph.GetAllPotentiallyInRange(
            nearby, center, radius, arena.game.environmentalData.maxPossibleGraphObjectSpeed);
        nearby.ParseAllInRange<IGraphObject>(center, radius, includeItemRadius: true, touched =>
        {
            if (touched is Character character)
                hit(character);
            else
                touched.RequestExplode();
        });
    }
}
