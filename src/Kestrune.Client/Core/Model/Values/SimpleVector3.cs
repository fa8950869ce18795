/*
 * Holds three components as plain fields, with implicit conversions to and from Vector3 that the
 * array helpers apply to each element.
 */
namespace Kestrune.Core.Model;

public struct SimpleVector3(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public SimpleVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z)
    {
    }

    public static SimpleVector3[] FromVector3Array(Vector3[] source) =>
        Array.ConvertAll(source, vector => (SimpleVector3)vector);

    /// <summary>
    /// Builds a new array, so later changes to either array do not show in the other.
    /// </summary>
    public static Vector3[] ToVector3Array(SimpleVector3[] source) =>
        Array.ConvertAll(source, vector => (Vector3)vector);

    public override readonly string ToString() => $"({x}, {y}, {z})";

    public static implicit operator SimpleVector3(Vector3 vector) => new(vector);
    public static implicit operator Vector3(SimpleVector3 vector) => new(vector.x, vector.y, vector.z);
}
