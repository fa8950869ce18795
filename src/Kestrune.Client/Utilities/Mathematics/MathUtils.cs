/*
 * Divides without yielding NaN for a zero denominator, and clips or tests against axis-aligned
 * rectangles in the XY plane. Both SafeDivide overloads share one generic Divide, while LineClipXY
 * passes the flat part of its points to LineClippingLiangBarsky. Nothing is kept between calls.
 */
namespace Kestrune;

public static class MathUtils
{
    public static float SafeDivide(float numerator, float denominator, float valueWhenDenominatorIsZero = 0) =>
        Divide(numerator, denominator, valueWhenDenominatorIsZero);

    public static double SafeDivide(double numerator, double denominator, double valueWhenDenominatorIsZero = 0) =>
        Divide(numerator, denominator, valueWhenDenominatorIsZero);

    /// <summary>Not clamped.</summary>
    public static double Lerp(double a, double b, double t) => (b - a) * t + a;

    /// <summary>Clips a segment to a rectangle. When it lies wholly outside, every output is 0.</summary>
    public static bool LineClippingLiangBarsky(float edgeLeft, float edgeRight, float edgeBottom, float edgeTop,
        float x0src, float y0src, float x1src, float y1src,
        out float x0clip, out float y0clip, out float x1clip, out float y1clip)
    {
        // The visible part is held as two fractions of the segment, which the four Clip calls
        // narrow. From x = -5 to 5 with the left edge at 0, enter becomes -5 / -10 = 0.5, so the
        // clipped start is x = 0.
        float dx = x1src - x0src, dy = y1src - y0src, enter = 0, leave = 1;
        var inside = Clip(-dx, x0src - edgeLeft) && Clip(dx, edgeRight - x0src)
            && Clip(-dy, y0src - edgeBottom) && Clip(dy, edgeTop - y0src);
        (x0clip, y0clip) = inside ? (x0src + enter * dx, y0src + enter * dy) : (0, 0);
        (x1clip, y1clip) = inside ? (x0src + leave * dx, y0src + leave * dy) : (0, 0);
        return inside;

        bool Clip(float outwards, float room)
        {
            // A segment parallel to the edge never crosses it, so only its start decides, and
            // lying exactly on the edge counts as inside. This also keeps 0 out of the divisions
            // below.
            if (outwards == 0)
                return room >= 0;
            if (outwards < 0)
                enter.Max(room / outwards);
            else
                leave.Min(room / outwards);
            return enter <= leave;
        }
    }

    /// <summary>Clips x and y; each end keeps its own z.</summary>
    public static bool LineClipXY(float edgeLeft, float edgeRight, float edgeBottom, float edgeTop,
        Vector3 p1, Vector3 p2, out Vector3 p1Clipped, out Vector3 p2Clipped)
    {
        (p1Clipped, p2Clipped) = (p1, p2);
        // Only x and y are overwritten, so z must already be in place. A segment wholly outside
        // therefore returns 0 for x and y but still its own z.
        return LineClippingLiangBarsky(edgeLeft, edgeRight, edgeBottom, edgeTop, p1.X, p1.Y, p2.X, p2.Y,
            out p1Clipped.X, out p1Clipped.Y, out p2Clipped.X, out p2Clipped.Y);
    }

    public static bool PointBoxCollisionXY(Vector3 point, float edgeLeft, float edgeRight, float edgeBottom,
        float edgeTop) =>
        !(point.X < edgeLeft || point.X > edgeRight || point.Y < edgeBottom || point.Y > edgeTop);

    private static T Divide<T>(T numerator, T denominator, T fallback) where T : IFloatingPointIeee754<T>
    {
        // Epsilon is the smallest positive value of T, not a tolerance: any larger denominator
        // still divides and may overflow to infinity, which is returned. A NaN denominator fails
        // the comparison and takes the fallback.
        var result = T.Abs(denominator) > T.Epsilon ? numerator / denominator : fallback;
        if (!T.IsNaN(result))
            return result;
        warning("NaN detected in SafeDivide");
        return fallback;
    }
}
