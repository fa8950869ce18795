/*
 * Holds distances in from a rectangle's four edges; Min pairs left with bottom because layout's Y
 * runs upwards.
 */
namespace Kestrune.Engine.UI;

public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public Vector2 Min => new(Left, Bottom);
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
