/*
 * Builds its world-space box afresh on each read, halving the scaled size into half-extents.
 */
namespace Kestrune.Engine.Physics;

public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    internal override Solid Shape => Solid.Box(WorldCenter, Size * WorldScale / 2, SceneObject.Rotation);
}
