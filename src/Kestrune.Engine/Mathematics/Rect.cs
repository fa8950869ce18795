/*
 * Holds only a corner and a size, from which the other corner and the centre are worked out on
 * each read.
 */
namespace Kestrune.Engine.Mathematics;

/// <summary>A rectangle given by its bottom-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The left and bottom edges count as inside, the right and top do not, so of two rectangles
    /// side by side only one holds a point on their shared edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        Vector2.GreaterThanOrEqualAll(point, Min) && Vector2.LessThanAll(point, Max);

    public readonly bool Overlaps(Rect other) =>
        Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);

    public readonly Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(margin * 2));
}
