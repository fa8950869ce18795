/*
 * Turns a hit's base damage into a final amount, and splits an amount between armor and hit
 * points. CalculateDamage starts from the base, adds the attacker's stats, critical zone and high
 * ground into one DamageInfo, takes off the defender's reduction and rounds up.
 * CalculateDamageDeltas comes later, when a result is applied, and works from the defender's pools
 * at that moment.
 */
namespace Kestrune.Core.Model;

// How much a hit takes, and from which pool.
public sealed partial class Combat
{
    private const float HeightTolerance = 0.01f;

    /// <summary>The defender as its attacker's modifiers see it, for the length of one calculation.</summary>
    private readonly CharacterDefinition _opponentDefinition = new();

    /// <summary>Armor goes first and is never healed. Both parts are cut to what can really change.</summary>
    public static void CalculateDamageDeltas(
        Character defender, float damage, out float hitPointsDt, out float armorPointsDt)
    {
        // With 80 of 100 hit points and 30 armor, a damage of 50 loses 30 armor and 20 hit points.
        // A heal of -40 absorbs nothing and would reach 120, is cut to 100, and gives a hit point
        // delta of -20.
        var (hitPoints, armor) = (defender.health.hitPoints, defender.armor.armorHitPoints);
        var absorbed = Scalar.Clamp(damage, 0, armor);
        hitPointsDt = hitPoints - Scalar.Clamp(hitPoints - (damage - absorbed), 0, defender.health.maxHitPoints);
        armorPointsDt = armor - Scalar.Clamp(armor - absorbed, 0, defender.armor.maxArmorHitPoints);
    }

    /// <summary>Marks the event when high ground added to it.</summary>
    public bool CalculateDamage(ref EventInfo info, out float damage)
    {
        damage = 0;
        if (arena.characters.GetCharacter(info.attackerID) is not { } attacker
            || arena.characters.GetCharacter(info.defenderID) is not { } defender
            || !CanStrike(attacker, info))
            return false;

        // One instance serves all calculations, so it is refilled first and must not be kept
        // afterwards.
        _opponentDefinition.Copy(defender.modifiedDefinition);
        var opponent = attacker.GetModifiedOpponentsDefinition(_opponentDefinition);

        var sum = new DamageInfo { BaseDamage = info.baseDamage, Multiplier = 1 };
        if (info.fromPrimaryAttack)
        {
            sum.Bonus = attacker.deets.GetBonus(CharacterDeetType.PrimaryAttackDamage);
            sum.Multiplier = attacker.deets.GetMultiplier(CharacterDeetType.PrimaryAttackDamage);
        }

        // A base of zero or less skips these three steps, invulnerability included, and keeps just
        // the stat bonus and multiplier from above.
        if (info.baseDamage >= 1)
        {
            ProcessCriticalDamage(info, attacker, ref sum);
            ProcessHigherHeightDamageIncrease(ref info, attacker.position.Y - defender.position.Y, ref sum);
            // Has to come last: invulnerability sets the multiplier to 0, and a critical added
            // afterwards would raise it again.
            ProcessDamageReduction(info, opponent.health, ref sum);
        }

        damage = sum.total;
        return true;
    }

    private static void ProcessCriticalDamage(in EventInfo info, Character attacker, ref DamageInfo sum)
    {
        if (info.fromPrimaryAttack && info.isCriticalZone)
            sum.Multiplier += attacker.modifiedDefinition.attack.criticalMultiplier;
    }

    private static void ProcessDamageReduction(in EventInfo info, CharacterDefinitionHealth health, ref DamageInfo sum)
    {
        // The reduction is subtracted from the summed multiplier, not multiplied in: 1.5 with a
        // reduction of 0.2 becomes 1.3.
        if (!info.isHealing)
            sum.Multiplier = health.invulnerable ? 0 : sum.Multiplier - Scalar.Clamp01(health.damageReductionPercent);
    }

    private void ProcessHigherHeightDamageIncrease(ref EventInfo info, float heightAbove, ref DamageInfo sum)
    {
        if (!info.fromPrimaryAttack)
            return;
        var steps = game.environmentalData.heightDamageMultipliers.AsSpan();
        // Walks from the last step down and stops at the first one reached, so the steps must be
        // sorted by rising minHeight for the highest to win.
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            // The tolerance lets 1.995 pass for a step at 2, but not 1.98. An attacker standing
            // lower counts as height 0.
            if (MathF.Max(heightAbove, 0) - steps[i].minHeight <= -HeightTolerance)
                continue;
            info.SetFlag(CombatFlags.HighGroundDamage);
            // Half values round to the even number, so a bonus of 0.25 on a base of 10 adds 2.
            sum.Bonus += MathF.Round(steps[i].bonus * sum.BaseDamage, MidpointRounding.ToEven);
            return;
        }
    }

    public struct DamageInfo
    {
        public float BaseDamage;
        public float Bonus;
        public float Multiplier;

        /// <summary>
        /// Any fraction rounds up: a base of 10 with a bonus of 2 and a multiplier of 1.3 gives
        /// 15.6, so 16.
        /// </summary>
        public readonly int total => (int)MathF.Ceiling((BaseDamage + Bonus) * Multiplier);
    }
}
