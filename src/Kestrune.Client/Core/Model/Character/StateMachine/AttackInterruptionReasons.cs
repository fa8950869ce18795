namespace Kestrune.Models;

/// <summary>Why an attack may not start, or was given up.</summary>
public enum AttackInterruptionReasons
{
    None,
    Death,
    NoTarget,
    AttackDisabled,
    CombatNotInitiated,
    CastingAbility,
    Moving,
    CannotSeeTarget,
    TargetChanged,
    TargetOutOfRange,
    NoLineOfSight,
    LoopEnd,
    Climbing,
}
