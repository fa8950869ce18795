namespace Kestrune.Engine.Physics;

/// <summary>Stays round under an uneven scale, of which it takes the largest part.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override Solid Shape =>
        Solid.Sphere(WorldCenter, Radius * MathF.Max(WorldScale.X, MathF.Max(WorldScale.Y, WorldScale.Z)));
}
