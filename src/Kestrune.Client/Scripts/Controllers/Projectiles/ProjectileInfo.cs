namespace Kestrune.Core.Controller;

/// <summary>A projectile's own reaction to the end of its flight.</summary>
public interface IProjectile
{
    /// <param name="hitPoint">The point on the target's body; none without a target.</param>
    void Hit(SceneObject? hitPoint);
}

/// <summary>A projectile in flight on this peer.</summary>
public struct ProjectileInfo
{
    public Character? caster;
    public Character? target;

    /// <summary>False for a miss, which flies to <see cref="missedTarget"/>.</summary>
    public bool followTarget;

    public bool isPrimaryAttack;

    /// <summary>Metres a second.</summary>
    public float speedX;

    public int frameCreated;
    public AbilityId abilityId;
    public ResourceNames templateName;
    public SceneObject projectileObject;
    public Vector3 missedTarget;
}
