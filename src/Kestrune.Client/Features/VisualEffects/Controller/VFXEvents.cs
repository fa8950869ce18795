/*
 * Names the moments that can play effects, for use as keys in effect tables and lookups.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

public enum VFXCharacterEvent
{
    /// <summary>
    /// CharacterVFX refuses to file effects under this value.
    /// </summary>
    None,
    AttackStart,
    PrimaryProjectileStart,
    PrimaryProjectileHit,
    PrimaryProjectileMiss,
    MeleeAttackHit,
    MeleeAttackMiss,
    GenericCastStart,
    GenericCastEnd,
    ReceiveNormalHit,
    ReceiveCriticalHit,
    ReceiveHighGroundHit,
    LevelUp,
    /// <summary>
    /// The Combo2 and Combo3 members stand for combo tiers 1 and 2 in CharacterVFX; tier 0 uses the
    /// members without a suffix.
    /// </summary>
    PrimaryProjectileStartCombo2,
    PrimaryProjectileHitCombo2,
    PrimaryProjectileMissCombo2,
    PrimaryProjectileStartCombo3,
    PrimaryProjectileHitCombo3,
    PrimaryProjectileMissCombo3,
    ReceiveCircleOfDeathHit,
    OnDeath,
}

public enum VFXAbilityEvent
{
    None,
    CastStart,
    CastEnd,
    EffectCreated,
    EffectEnd,
    Hit,
    Miss,
    ProjectileStart,
    ProjectileHit,
    ProjectileMiss,
}

/// <summary>Points in a hero's clips. The animation event carries the member's name.</summary>
public enum CharacterAnimationEvent
{
    /// <summary>
    /// These are matched by name, not number, so renaming a member breaks the match with events
    /// that carry the old text.
    /// </summary>
    CHAR_001_AE_ReleaseString = 10,
    CHAR_001_AE_CreateArrow = 11,
    CHAR_001_AE_GrabString = 12,
    CHAR_001_AE_Casting = 13,
    CHAR_003_AE_InitTrail = 30,
    CHAR_003_AE_EndTrail = 31,
}

public enum ForgeVFX
{
    onReady,
    onWarmupStart,
    onLoopStart,
    onCooldown,
    onHit,
}
