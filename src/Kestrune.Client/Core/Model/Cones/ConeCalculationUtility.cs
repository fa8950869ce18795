namespace Kestrune.Core.Model;

/// <summary>
/// Cones that fan out over the ground. Angles are degrees from the source's forward towards its right, and a width is
/// the whole opening. A truncated cone widens from its minimum width at its minimum length to full width at its end.
/// </summary>
public static partial class ConeCalculationUtility
{
    public const float DEFAULT_EXTRUSION_DISTANCE = 6;
    public const float DEFAULT_VERTICAL_RANGE_UP = 50;
    public const float DEFAULT_VERTICAL_RANGE_DOWN = 50;

    // A cone whose half-angle grows by fewer degrees than this counts as a regular one.
    private const float FAST_INTERPOLATION_THRESHOLD = 2;
    private const float EPSILON = 0.001f;

    /// <summary>The larger of the two vertical ranges applies both above and below.</summary>
    public static bool IsPositionInCone(Vector3 worldPosition, Vector3 sourcePosition, Quaternion sourceRotation,
        float centerAngle, float widthAngle, float minWidthAngle, float maxLength, float minLength,
        float verticalRangeUp = DEFAULT_VERTICAL_RANGE_UP, float verticalRangeDown = DEFAULT_VERTICAL_RANGE_DOWN,
        float positionRadius = 0)
    {
        var local = Quaternion.Normalize(sourceRotation).Inverted * (worldPosition - sourcePosition);
        if (local.Y.Abs() > MathF.Max(verticalRangeUp, verticalRangeDown) + positionRadius)
            return false;
        if (local.XZ.Length() < positionRadius + EPSILON)
            return true;

        var (near, far) = (MathF.Max(minLength - positionRadius, 0), maxLength + positionRadius);
        var distanceSquared = local.XZ.LengthSquared();
        if (!distanceSquared.InRangeInclusive(near.Sqr(), far.Sqr()))
            return false;
        return minWidthAngle > 0
            ? IsPositionInTruncatedConeArcBounds(
                local.XZ, centerAngle, widthAngle, minWidthAngle, far, near, distanceSquared, positionRadius)
            : IsPositionInRegularConeArcBounds(local.XZ, centerAngle, widthAngle, positionRadius);
    }

    /// <summary>Tests the length and the angle of a point without a radius.</summary>
    public static bool IsPositionInTruncatedConeArcBounds(Vector2 horizontalPosition, float centerAngle,
        float widthAngle, float minWidthAngle, float maxLength, float minLength) =>
        horizontalPosition.LengthSquared() is var distanceSquared
        && distanceSquared.InRangeInclusive(minLength.Sqr(), maxLength.Sqr())
        && IsPositionInTruncatedConeArcBounds(
            horizontalPosition, centerAngle, widthAngle, minWidthAngle, maxLength, minLength, distanceSquared);

    /// <summary>Tests the angle alone; the caller has checked the length.</summary>
    public static bool IsPositionInTruncatedConeArcBounds(Vector2 horizontalPosition, float centerAngle,
        float widthAngle, float minWidthAngle, float scaledMaxLength, float scaledMinLength, float distanceSquared,
        float positionRadius = 0)
    {
        var widens = (widthAngle - minWidthAngle).Abs() / 2 >= FAST_INTERPOLATION_THRESHOLD
            && scaledMaxLength - scaledMinLength > EPSILON;
        var width = widens
            ? GetAngleAtDistance(
                MathF.Sqrt(distanceSquared), scaledMinLength, scaledMaxLength, minWidthAngle, widthAngle)
            : widthAngle;
        return IsPositionInRegularConeArcBounds(horizontalPosition, centerAngle, width, positionRadius);
    }

    public static bool IsPositionInRegularConeArcBounds(Vector2 horizontalPosition, float centerAngle,
        float widthAngle, float positionRadius = 0)
    {
        var distance = horizontalPosition.Length();
        var covered = positionRadius > 0 && distance > EPSILON
            ? MathF.Asin(MathF.Min(positionRadius / distance, 1)) * Scalar.RadiansToDegrees
            : 0;
        var angle = FastNormalizeAngle(horizontalPosition.OnGround.Yaw);
        return FastAngleDifference(angle, FastNormalizeAngle(centerAngle)) <= widthAngle / 2 + covered;
    }

    /// <summary>Only the first four corners count; fewer contain nothing.</summary>
    public static bool IsPointInPolygon(Vector2 point, ReadOnlySpan<Vector2> polygon)
    {
        var inside = false;
        for (var i = 0; i < 4 && polygon.Length >= 4; i++)
            inside ^= CheckRayIntersectionFast(point.X, point.Y, polygon[i], polygon[(i + 1) % 4]);
        return inside;
    }

    public static bool IsPointInPolygonMath(Vector2 point, in ConeData cone) => IsPointInPolygon(point,
        [cone.cachedPolygonPoint0, cone.cachedPolygonPoint1, cone.cachedPolygonPoint2, cone.cachedPolygonPoint3]);

    /// <summary>Whether a ray from the point towards +x crosses the edge.</summary>
    public static bool CheckRayIntersectionFast(float pointX, float pointY, Vector2 vertex1, Vector2 vertex2) =>
        (pointY < vertex2.Y) != (pointY < vertex1.Y)
        && pointX < vertex1.X + (vertex2.X - vertex1.X) * (pointY - vertex1.Y) / (vertex2.Y - vertex1.Y);
}
