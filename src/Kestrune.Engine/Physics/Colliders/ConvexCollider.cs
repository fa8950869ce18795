namespace Kestrune.Engine.Physics;

/// <summary>A collider with an inside. Sizes are in the object's own space, so they scale with it.</summary>
public abstract class ConvexCollider : Collider
{
    private protected ConvexCollider()
    {
    }

    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public sealed override Bounds Bounds => Shape.Bounds;

    internal abstract Solid Shape { get; }

    private protected Vector3 WorldCenter => SceneObject.PointToWorld(Center);
    private protected Vector3 WorldScale => Vector3.Abs(SceneObject.Scale);

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.Nearest(point);

    public bool Contains(Vector3 point) => ClosestPoint(point).Approximately(point);
}
