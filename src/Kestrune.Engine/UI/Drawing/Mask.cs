namespace Kestrune.Engine.UI;

/// <summary>
/// Limits the drawing and the hits of its element, and all below it, to the rectangle less its holes.
/// </summary>
public sealed class Mask : UiBehaviour
{
    /// <summary>Rounds the corners of the rectangle and of the holes; a large one makes them circles.</summary>
    public float Radius { get; set; }

    /// <summary>Set for a mask that only cuts holes.</summary>
    public bool Unbounded { get; set; }

    /// <summary>Elements anywhere on the screen. One counts while it is active and not faded out.</summary>
    public List<UiRect> Holes { get; } = [];

    internal static bool IsOpen(UiRect hole) => hole.IsRunning && UiGroup.AlphaOf(hole.SceneObject) > 0;

    internal bool Shows(Vector2 position)
    {
        foreach (var hole in Holes)
        {
            if (IsOpen(hole) && hole.Contains(position))
                return false;
        }

        return Unbounded || Rect.Contains(position);
    }
}
