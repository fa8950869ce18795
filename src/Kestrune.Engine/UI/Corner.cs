namespace Kestrune.Engine.UI;

/// <summary>A corner, the middle of an edge or the centre of a rectangle.</summary>
public enum Corner
{
    BottomLeft, Bottom, BottomRight,
    Left, Center, Right,
    TopLeft, Top, TopRight,
}

public static class CornerExtensions
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Corner corner) => new Vector2((int)corner % 3, (int)corner / 3) / 2;
}
