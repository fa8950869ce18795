/*
 * Small vector helpers that return new values and leave their arguments alone. Horizontal ones
 * work on x and z, with y as height, and projection onto a segment is left to LinearAlgebra.
 */
namespace Kestrune;

public static class VectorExtensions
{
    public static Vector3 CopyAddX(this Vector3 vector, float value) => vector with { X = vector.X + value };
    public static Vector3 CopyAddY(this Vector3 vector, float value) => vector with { Y = vector.Y + value };
    public static Vector3 CopyAddZ(this Vector3 vector, float value) => vector with { Z = vector.Z + value };

    public static Vector3 ToXZ(this Vector2 vector) => vector.OnGround;
    public static Vector3 XZOnly(this Vector3 vector) => vector.Flat;
    public static Vector2 FromXZ(this Vector3 vector) => vector.XZ;

    /// <summary>
    /// Zero passes, but a NaN component fails the comparison and gives false.
    /// </summary>
    public static bool NotNegative(this Vector3 vector) => Vector3.GreaterThanOrEqualAll(vector, Vector3.Zero);

    /// <summary>
    /// The pivot is moved to the origin before turning and added back after. A half turn about the
    /// y axis takes (2, 0, 0) around (1, 0, 0) to the origin.
    /// </summary>
    public static Vector3 RotatePointAround(this Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + rotation * (point - pivot);

    /// <summary>
    /// The fallback covers only a zero or NaN denominator. Unlike MathUtils.SafeDivide, this does
    /// not check the result, so NaN in the numerator passes through.
    /// </summary>
    public static Vector3 SafeDivide(this Vector3 numerator, float denominator,
        Vector3 valueWhenDenominatorIsZero = default) =>
        denominator.Abs() > 0 ? numerator / denominator : valueWhenDenominatorIsZero;

    /// <summary>
    /// The comparison is strict and applies to each axis separately. With the default epsilon a
    /// difference must be exactly 0 to pass, and an epsilon of 0 rejects even equal vectors.
    /// </summary>
    public static bool IsApproxTo(this Vector3 self, Vector3 other, float epsilon = float.Epsilon) =>
        Vector3.LessThanAll(Vector3.Abs(self - other), new Vector3(epsilon));

    /// <summary>The nearest point between the two, not beyond them.</summary>
    public static Vector3 ProjectOntoLine(this Vector3 self, Vector3 linePointA, Vector3 linePointB) =>
        LinearAlgebra.GetProjection(self, linePointA, linePointB);

    /// <summary>The gap between two upright cylinders.</summary>
    public static float HorizontalDistanceTo(this Vector3 self, Vector3 other, float selfRadius = 0,
        float otherRadius = 0) => MathF.Max(0, (self - other).XZ.Length() - selfRadius - otherRadius);

    /// <summary>Not the gap squared: each radius is squared on its own. Targeting ranges are tuned to this.</summary>
    public static float HorizontalDistanceSqr(this Vector3 self, Vector3 other, float selfRadius = 0,
        float otherRadius = 0) =>
        MathF.Max(0, (self - other).XZ.LengthSquared() - (selfRadius.Sqr() + otherRadius.Sqr()));

    /// <summary>
    /// The threshold must be above 0 to keep a zero vector from the division. With a threshold of
    /// 5, (3, 0, 4) just qualifies and gives (0.6, 0, 0.8).
    /// </summary>
    public static Vector3 GetNormalizedAboveThreshold(this Vector3 self, float lowThreshold) =>
        self.Length() is var length && length >= lowThreshold ? self * (1 / length) : Vector3.Zero;

    public static Vector2 GetNormalizedAboveThreshold(this Vector2 self, float lowThreshold) =>
        self.WithZ(0).GetNormalizedAboveThreshold(lowThreshold).XY;
}
