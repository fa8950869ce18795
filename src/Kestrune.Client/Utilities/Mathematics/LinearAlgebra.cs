namespace Kestrune;

public static class LinearAlgebra
{
    private const float SmallestDirectionSqr = 0.0001f;
    private const double Tolerance = 1e-7;

    /// <summary>From the nearest point of the segment to the point.</summary>
    public static Vector3 GetRejection(Vector3 point, Vector3 vertexI, Vector3 vertexJ)
    {
        var (offset, segment) = (point - vertexI, vertexJ - vertexI);
        var along = MathUtils.SafeDivide(Vector3.Dot(offset, segment), segment.LengthSquared(), 1);
        return offset - segment * Scalar.Clamp01(along);
    }

    /// <summary>The nearest point of the segment.</summary>
    public static Vector3 GetProjection(Vector3 point, Vector3 vertexI, Vector3 vertexJ) =>
        point - GetRejection(point, vertexI, vertexJ);

    public static Vector3 GetProjection(Vector3 point, Vector3 rejection) => point - rejection;

    public static float GetDistanceSqrFromLineSegment(Vector3 start, Vector3 end, Vector3 point) =>
        GetRejection(point, start, end).LengthSquared();

    public static float GetDistanceFromLineSegment(Vector3 start, Vector3 end, Vector3 point) =>
        GetRejection(point, start, end).Length();

    /// <summary>The point of line AB that is nearest to line CD; zero when they are parallel.</summary>
    public static Vector3 FindIntersectionPointBetweenTwoLines(Vector3 linePointA, Vector3 linePointB,
        Vector3 linePointC, Vector3 linePointD)
    {
        var (first, second) = (linePointB - linePointA, linePointD - linePointC);
        var normal = Vector3.Cross(first, second);
        if (!(normal.LengthSquared() > SmallestDirectionSqr))
            return Vector3.Zero;
        var reach = Vector3.Dot(Vector3.Cross(linePointC - linePointA, second), normal);
        return linePointA + first * MathUtils.SafeDivide(reach, normal.LengthSquared());
    }

    /// <summary>Whether the point is behind us now, or will be after the interval.</summary>
    public static bool PassesPointOverTimeInterval(Vector3 direction, Vector3 position, Vector3 velocity,
        Vector3 pointToPass, float deltaT) =>
        direction.LengthSquared() >= SmallestDirectionSqr
        && (Vector3.Dot(direction, pointToPass - position) < 0
            || Vector3.Dot(direction, pointToPass - (position + velocity * deltaT)) < 0);

    /// <returns>How often the endless line crosses the sphere. The crossing further along comes first.</returns>
    public static int LineAndCircleIntersection(Vector3 circleCenter, float circleRadius, Vector3 point1,
        Vector3 point2, out Vector3 intersection1, out Vector3 intersection2)
    {
        intersection1 = intersection2 = Vector3.Zero;
        var (line, offset) = (point2 - point1, point1 - circleCenter);
        var a = line.LengthSquared();
        var b = 2 * Vector3.Dot(offset, line);
        var discriminant = b * b - 4 * a * (offset.LengthSquared() - circleRadius.Sqr());
        if (a <= Tolerance || discriminant < -Tolerance)
            return 0;

        var root = MathF.Sqrt(MathF.Max(discriminant, 0));
        intersection1 = point1 + line * ((-b + root) / (2 * a));
        if (root == 0)
            return 1;
        intersection2 = point1 + line * ((-b - root) / (2 * a));
        return 2;
    }
}
