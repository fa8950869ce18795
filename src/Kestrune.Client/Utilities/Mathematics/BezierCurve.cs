/*
 * Evaluates a cubic Bezier curve from its start, its end and two control points, and estimates its
 * length.
 */
namespace Kestrune.Utilities;

public sealed class BezierCurve(Vector3 start, Vector3 controlStart, Vector3 controlEnd, Vector3 end)
{
    public Vector3 last => end;

    /// <summary>Not clamped: beyond 0 and 1 the curve goes on.</summary>
    public Vector3 GetPointAt(float t)
    {
        var rest = 1 - t;
        // At t = 0.5 the four points weigh 1/8, 3/8, 3/8 and 1/8.
        return rest * rest * rest * start + 3 * rest * t * (rest * controlStart + t * controlEnd) + t * t * t * end;
    }

    /// <summary>
    /// Adds up straight chords, which cut the bends, so few segments err short. Zero segments give
    /// 0.
    /// </summary>
    public float ApproximateLength(int segments)
    {
        var (length, previous) = (0f, start);
        for (var i = 1; i <= segments; i++)
        {
            var point = GetPointAt((float)i / segments);
            length += Vector3.Distance(previous, point);
            previous = point;
        }

        return length;
    }
}
