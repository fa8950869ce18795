namespace Kestrune.Core.EffetoSystem;

/// <summary>A shot that flies straight to where its target was. As many as are precached can be in the air.</summary>
public sealed class EffetoProjectileScriptable : EffetoScriptable
{
    public EffetoProjectileVFXScriptable projectile = new() { effetoVFXType = EffetoVFXType.Projectile };
    public EffetoVFXScriptable trail = new() { effetoVFXType = EffetoVFXType.Trail };
    public EffetoVFXScriptable muzzle = new() { effetoVFXType = EffetoVFXType.Muzzle };
    public EffetoVFXScriptable hit = new() { effetoVFXType = EffetoVFXType.Hit };

    public override EffetoType effetoType => EffetoType.AutoLinearProjectile;
}
