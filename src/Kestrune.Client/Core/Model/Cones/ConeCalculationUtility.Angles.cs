/*
 * Angle arithmetic for cones: conversion to radians, the half angle at a distance, world
 * directions, and sines and cosines. Degrees and radians both occur, so callers must watch the
 * unit: names ending in Rad take or return radians, while the normalizing and difference helpers
 * work in degrees. GetCachedTrig reads a table that is built on first use and falls back to Trig.
 */
namespace Kestrune.Core.Model;

public static partial class ConeCalculationUtility
{
    private const int TRIG_CACHE_SIZE = 720;
    private const float TRIG_CACHE_RESOLUTION = 0.5f;

    /// <summary>
    /// Entry i belongs to i * 0.5 degrees, so 720 entries run from 0 to 359.5.
    /// </summary>
    private static Vector2[] TrigCache => field ??=
    [
        .. Enumerable.Range(0, TRIG_CACHE_SIZE).Select(i => Trig(i * TRIG_CACHE_RESOLUTION * Scalar.DegreesToRadians)),
    ];

    public static void ConvertConeAnglesToRadians(float centerAngle, float widthAngle, float minWidthAngle,
        out float centerAngleRad, out float halfAngleRad, out float minHalfAngleRad)
    {
        centerAngleRad = centerAngle * Scalar.DegreesToRadians;
        // Widths span the whole cone, so a width of 90 degrees becomes 45 degrees, about 0.785
        // radians, to either side of the center.
        halfAngleRad = widthAngle * 0.5f * Scalar.DegreesToRadians;
        minHalfAngleRad = minWidthAngle * 0.5f * Scalar.DegreesToRadians;
    }

    /// <summary>The result is in the unit of the two angles.</summary>
    public static float GetAngleAtDistance(float distance, float scaledMinLength, float scaledMaxLength,
        float minHalfAngle, float halfAngle) => scaledMinLength >= scaledMaxLength
        ? halfAngle
        : Scalar.Lerp(minHalfAngle, halfAngle, Scalar.InverseLerp(scaledMinLength, scaledMaxLength, distance));

    public static Vector3 GetWorldDirectionFromAngle(float angleRad, SceneObject transform) =>
        GetWorldDirectionFromAngle(angleRad, transform.Rotation);

    public static Vector3 GetWorldDirectionFromAngle(float angleRad, Quaternion rot) => rot * Trig(angleRad).OnGround;

    /// <summary>Sine and cosine; from a table when the angle is within a tenth of a degree of an entry.</summary>
    public static Vector2 GetCachedTrig(float angleRad)
    {
        var steps = FastNormalizeAngle(angleRad * Scalar.RadiansToDegrees) / TRIG_CACHE_RESOLUTION;
        var nearest = (int)MathF.Round(steps);
        // An angle of 90.04 degrees is 180.08 steps and takes entry 180; 90.2 degrees is 180.4
        // steps and is computed. Near a full turn, 359.9 degrees rounds to 720, one past the last
        // entry, so it is computed too.
        return nearest < TRIG_CACHE_SIZE && steps.IsApproxTo(nearest, 0.2f) ? TrigCache[nearest] : Trig(angleRad);
    }

    /// <summary>The shorter way round between two angles of 0 to 360 degrees.</summary>
    public static float FastAngleDifference(float angle1, float angle2) =>
        (angle1 - angle2).Abs() is var difference && difference > 180 ? 360 - difference : difference;

    public static float FastNormalizeAngle(float angle) => Scalar.Repeat(angle, 360);

    /// <summary>
    /// Sine comes first, so angle 0 gives (0, 1) and a quarter turn gives (1, 0).
    /// </summary>
    private static Vector2 Trig(float angleRad) => new((float)Math.Sin(angleRad), (float)Math.Cos(angleRad));
}
