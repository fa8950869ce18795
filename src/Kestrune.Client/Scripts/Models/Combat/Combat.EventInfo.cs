/*
 * Carries what the peers must know about a hit or heal: who is involved, the amount, its cause and
 * the state it was worked out against. The flags are read through properties and changed through
 * SetFlag and its variants. Serialize and Deserialize move the fields over the network. As a
 * struct it is copied when passed by value, so a method whose changes the caller must see takes it
 * by ref.
 */
namespace Kestrune.Core.Model;

public sealed partial class Combat
{
    /// <summary>One hit or heal, from request to result. The fields travel in their declared order.</summary>
    public struct EventInfo : ISerialize
    {
        public int attackerID;
        public int defenderID;

        /// <summary>Negative for a heal.</summary>
        public short damageInflicted;

        public ResourceNames projectileName;
        public byte projectileSpeed;
        /// <summary>
        /// What CalculateDamage works from, where damageInflicted holds the outcome. It stays 0 for
        /// amounts sent without a calculation.
        /// </summary>
        public short baseDamage;
        public float pushBackStrength;
        public AbilityId abilityId;
        public LocalizedTextId specialMessage;
        /// <summary>
        /// Both death counts are stamped when the result is sent and compared when it arrives. A
        /// defender at 2 on sending and 3 on arrival has died in between, and the result is
        /// dropped.
        /// </summary>
        public short attackerDeathCount;
        public short defenderDeathCount;

        /// <summary>As the attacker's peer expects them after the hit, armor not counted.</summary>
        public short defenderHitpoints;

        public CombatFlags flags;
        public string? boonCauserId;

        public readonly bool fromPrimaryAttack => flags.ContainFlag(CombatFlags.Primary);
        public readonly bool isProjectile => flags.ContainFlag(CombatFlags.Projectile);
        public readonly bool attackerCanBeDead => flags.ContainFlag(CombatFlags.AttackerCanBeDead);
        public readonly bool canAttackWhileDisabled => flags.ContainFlag(CombatFlags.AttackerCanBeDisabled);
        public readonly bool isCriticalZone => flags.ContainFlag(CombatFlags.CriticalZone);
        public readonly bool isHighGroundDamage => flags.ContainFlag(CombatFlags.HighGroundDamage);
        public readonly bool isLava => flags.ContainFlag(CombatFlags.Lava);
        /// <summary>
        /// One of the bits in MissAll is enough. MissByRadius is not among them, so alone it does
        /// not make a miss.
        /// </summary>
        public readonly bool isMiss => flags.ContainsAnyFlag(CombatFlags.MissAll);
        /// <summary>
        /// An amount of 0 is neither a hit nor a heal.
        /// </summary>
        public readonly bool isHit => damageInflicted > 0;
        public readonly bool isHealing => damageInflicted < 0;

        public bool suppressFloatingText
        {
            readonly get => flags.ContainFlag(CombatFlags.SuppressFloatingText);
            set => SetFlag(CombatFlags.SuppressFloatingText, value);
        }

        /// <summary>
        /// With flags 1, setting 128 gives 129, and passing false for the same flag gives 1 again.
        /// </summary>
        public void SetFlag(CombatFlags flag, bool condition = true) =>
            flags = condition ? flags | flag : flags & ~flag;
        public void RemoveFlag(CombatFlags flag) => SetFlag(flag, false);
        /// <summary>
        /// A false condition passes None, which changes no bit. This differs from SetFlag with
        /// false, which clears the flag.
        /// </summary>
        public void SetFlagIf(CombatFlags flag, bool condition) => SetFlag(condition ? flag : CombatFlags.None);
        public void RemoveFlagIf(CombatFlags flag, bool condition) => RemoveFlag(condition ? flag : CombatFlags.None);

        /// <summary>
        /// No names or lengths are written between the fields, so the reader relies on order and
        /// type alone. A new or moved field must change in Deserialize in the same way, or every
        /// value after it is misread.
        /// </summary>
        public readonly void Serialize(IBinaryWriter writer)
        {
            writer.WriteInt(attackerID);
            writer.WriteInt(defenderID);
            writer.WriteShort(damageInflicted);
            writer.WriteEnum(projectileName);
            writer.WriteByte(projectileSpeed);
            writer.WriteShort(baseDamage);
            writer.WriteFloat(pushBackStrength);
            writer.WriteEnum(abilityId);
            writer.WriteEnum(specialMessage);
            writer.WriteShort(attackerDeathCount);
            writer.WriteShort(defenderDeathCount);
            writer.WriteShort(defenderHitpoints);
            writer.WriteEnum(flags);
            // A null ID is replaced, so the writer is never handed null.
            writer.WriteString(boonCauserId ?? "");
        }

        /// <summary>
        /// Mirrors Serialize call for call, and overwrites every field of the struct.
        /// </summary>
        public void Deserialize(IBinaryReader reader)
        {
            reader.ReadInt(out attackerID);
            reader.ReadInt(out defenderID);
            reader.ReadShort(out damageInflicted);
            reader.ReadEnum(out projectileName);
            reader.ReadByte(out projectileSpeed);
            reader.ReadShort(out baseDamage);
            reader.ReadFloat(out pushBackStrength);
            reader.ReadEnum(out abilityId);
            reader.ReadEnum(out specialMessage);
            reader.ReadShort(out attackerDeathCount);
            reader.ReadShort(out defenderDeathCount);
            reader.ReadShort(out defenderHitpoints);
            reader.ReadEnum(out flags);
            reader.ReadString(out boonCauserId);
        }
    }
}
