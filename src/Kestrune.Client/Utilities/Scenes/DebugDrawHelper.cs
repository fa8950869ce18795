namespace Kestrune.Utilities;

public static class DebugDrawHelper
{
    /// <summary>
    /// A line for a developer's view of the scene, kept for <paramref name="duration"/> seconds. The game itself has
    /// no such view, so it draws nothing.
    /// </summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color lineColor, float duration, bool debugMe)
    {
    }
}
