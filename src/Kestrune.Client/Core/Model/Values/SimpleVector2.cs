/*
 * Holds two components as plain fields, with implicit conversions to and from Vector2 that the
 * array helpers apply to each element.
 */
namespace Kestrune.Core.Model;

public struct SimpleVector2(float x, float y)
{
    public float x = x;
    public float y = y;

    public SimpleVector2(Vector2 vector) : this(vector.X, vector.Y)
    {
    }

    /// <summary>
    /// Builds a new array of the same length and leaves the source as it was.
    /// </summary>
    public static SimpleVector2[] FromVector3Array(Vector2[] source) =>
        Array.ConvertAll(source, vector => (SimpleVector2)vector);

    public static Vector2[] ToVector2Array(SimpleVector2[] source) =>
        Array.ConvertAll(source, vector => (Vector2)vector);

    public override readonly string ToString() => $"({x}, {y})";

    public static implicit operator SimpleVector2(Vector2 vector) => new(vector);
    public static implicit operator Vector2(SimpleVector2 vector) => new(vector.x, vector.y);
}
