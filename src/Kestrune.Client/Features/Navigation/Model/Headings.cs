namespace Kestrune.FeatureNavigation.Model;

/// <summary>Directions on the ground. A positive turn goes from +Z towards +X.</summary>
internal static class Headings
{
    public static Vector3 Turned(this Vector3 direction, float degrees) => Quaternion.FromYaw(degrees) * direction;

    /// <summary>The shorter turn, in degrees; 0 when either has no heading.</summary>
    public static float TurnTo(this Vector3 from, Vector3 to) => Vector3.SignedAngle(from.Flat, to.Flat, Vector3.Up);

    /// <summary>Keeps its length.</summary>
    public static Vector3 TurnedTowards(this Vector3 direction, Vector3 wanted, float maxDegrees) =>
        direction.Turned(Scalar.Clamp(direction.TurnTo(wanted), -maxDegrees, maxDegrees));

    /// <summary>Strictly, and in a straight line.</summary>
    public static bool IsWithin(this Vector3 point, float range, Vector3 other) =>
        Vector3.DistanceSquared(point, other) < range * range;
}
