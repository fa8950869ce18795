namespace Kestrune.Core.Model;

[Flags]
public enum CombatFlags : uint
{
    None = 0,

    /// <summary>The attacker's damage stat, critical zones and high ground count only for these.</summary>
    Primary = 1,
    Projectile = 2,
    AttackerCanBeDead = 4,
    MissByRadius = 8,
    CircleOfDeath = 16,
    SuppressFloatingText = 32,
    Lava = 64,
    CriticalZone = 128,
    MissByLeft = 256,
    MissByRight = 512,
    MissByLaunchableState = 1024,
    MissByTargetLost = 2048,
    HighGroundDamage = 4096,
    SkipProjectileHitDelay = 8192,

    /// <summary>Lets a dead attacker's hit stand too.</summary>
    AttackerCanBeDisabled = 16384,
    MissAll = MissByLeft | MissByRight | MissByLaunchableState | MissByTargetLost,
}

public static class CombatFlagsExtensions
{
    public static bool ContainFlag(this CombatFlags value, CombatFlags mask) => (value & mask) == mask;
    public static bool ContainsAnyFlag(this CombatFlags value, CombatFlags mask) => (value & mask) != 0;
}
