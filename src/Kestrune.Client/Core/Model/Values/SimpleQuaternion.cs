/*
 * Copies a quaternion's four components into plain fields. The implicit conversions run both ways,
 * so either type can stand where the other is expected, and a round trip alters nothing.
 */
namespace Kestrune.Core.Model;

/// <summary>Stored as given, never normalised.</summary>
public struct SimpleQuaternion(Quaternion rotation)
{
    public float x = rotation.X;
    public float y = rotation.Y;
    public float z = rotation.Z;
    public float w = rotation.W;

    public override readonly string ToString() => $"({x}, {y}, {z}, {w})";

    public static implicit operator SimpleQuaternion(Quaternion rotation) => new(rotation);
    public static implicit operator Quaternion(SimpleQuaternion q) => new(q.x, q.y, q.z, q.w);
}
