namespace Kestrune.Core.Model;

/// <summary>The stats that bonuses and boons can change.</summary>
public enum CharacterDeetType
{
    None,
    JumpHeight,
    PrimaryAttackDamage,
    PrimaryAttackPeriod,
    MovementSpeed,
    MaxHealth,
    AttackConeWidth,
    AttackConeRange,
    AttackConeMinWidth,
}
