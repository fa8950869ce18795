/*
 * Gives an upright capsule that turns with its object and stays round under uneven scale.
 */
namespace Kestrune.Engine.Physics;

/// <summary>Stands along its object's Y axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    /// <summary>
    /// Scaled by (1, 2, 3), radius 0.5 becomes 1.5 and height 2 becomes 4.
    /// </summary>
    internal override Solid Shape => Solid.Capsule(
        WorldCenter, Radius * MathF.Max(WorldScale.X, WorldScale.Z), Height * WorldScale.Y, SceneObject.Rotation);
}
