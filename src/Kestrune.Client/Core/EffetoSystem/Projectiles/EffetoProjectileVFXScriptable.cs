namespace Kestrune.Core.EffetoSystem;

/// <summary>The stage of the attack at which the projectile appears in the hand.</summary>
public enum ProjectileActivationStage
{
    Never,
    Reload,
    Cast,
    Muzzle,
}

public enum ProjectileType
{
    Single,
    Double,
}

public sealed class EffetoProjectileVFXScriptable : EffetoBaseVFXScriptable
{
    /// <summary>It has hit when it is this far short of its mark.</summary>
    public float projectileLenght = 1;

    /// <summary>The share of the way, by the share of the time.</summary>
    public Curve movementCurve = Curve.Ramp(0, 1);

    public ProjectileActivationStage activationStage;
    public ProjectileType projectileType;

    public CharacterLocator MainLaunchLocator { get; set; }
    public CharacterLocator SecondaryLaunchLocator { get; set; }
    public bool NeedsSecondaryProjectile => projectileType == ProjectileType.Double;
}
