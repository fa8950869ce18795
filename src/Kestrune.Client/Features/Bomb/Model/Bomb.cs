/*
 * Holds the data of one throw and computes the bomb's position from the elapsed time. The position
 * depends on nothing but that time and the properties, so it can be asked for in any order.
 */
namespace Kestrune.FeatureBomb.Model;

/// <summary>The flight of one thrown bomb: along a curve, then straight on to where it explodes.</summary>
public sealed class Bomb(
    int id, BezierCurve trajectory, int throwerID, float damage, float explosionTimeSeconds, float totalTimeSeconds,
    float throwSpeed, Vector3 explosionPoint)
{
    public int id { get; set; } = id;
    public BezierCurve trajectory { get; set; } = trajectory;
    public Vector3 explosionPoint { get; set; } = explosionPoint;
    public int throwerID { get; set; } = throwerID;
    public short damage { get; set; } = damage.ToShort();
    public float ExplosionTimeSeconds { get; set; } = explosionTimeSeconds;

    /// <summary>How long the curve takes.</summary>
    public float TotalTimeSeconds { get; set; } = totalTimeSeconds;

    public float speed { get; set; } = throwSpeed;

    public Vector3 GetPointAt(float elapsedTime)
    {
        var along = elapsedTime.SafeDivideBy(TotalTimeSeconds, 1);
        // A negative time is clamped to the start of the curve.
        if (along < 1)
            return trajectory.GetPointAt(Scalar.Clamp01(along));
        // With a curve of 2 seconds and an explosion at 3, a time of 2.5 is halfway along the
        // straight part, and later times stay at the explosion point. If the explosion is not
        // later than the curve's end, the bomb rests there.
        var overtime = ExplosionTimeSeconds - TotalTimeSeconds;
        return overtime > 0
            ? Vector3.LerpClamped(trajectory.last, explosionPoint, (elapsedTime - TotalTimeSeconds) / overtime)
            : trajectory.last;
    }
}
