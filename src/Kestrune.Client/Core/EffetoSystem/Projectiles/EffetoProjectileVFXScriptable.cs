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

    /// <summary>Where on the caster they set out: the first is the main projectile's.</summary>
    public CharacterLocator[] projectileLaunchLocators = [CharacterLocator.root];

    public CharacterLocator MainLaunchLocator
    {
        get => Validated()[0];
        set => Validated()[0] = value;
    }

    /// <summary>A single shot has none, and ignores what it is given.</summary>
    public CharacterLocator SecondaryLaunchLocator
    {
        get => NeedsSecondaryProjectile ? Validated()[1] : CharacterLocator.root;
        set
        {
            if (NeedsSecondaryProjectile)
                Validated()[1] = value;
        }
    }

    public bool NeedsSecondaryProjectile => projectileType == ProjectileType.Double;

    /// <summary>Makes the launch points one for each projectile of a shot, keeping the first of them.</summary>
    public void OnValidate()
    {
        var count = NeedsSecondaryProjectile ? 2 : 1;
        if (projectileLaunchLocators.Length != count)
            Array.Resize(ref projectileLaunchLocators, count);
    }

    private CharacterLocator[] Validated()
    {
        OnValidate();
        return projectileLaunchLocators;
    }
}
