/*
 * Models an attack cone as angles, lengths and four corner points, and tests whether a target lies
 * in it. The main cone comes from its authored config and gets mirrored corners; a critical area
 * is cut out of a main cone and may sit off centre. The hit test reads the corners as well as the
 * lengths, so whoever edits an angle or length must recalculate the corners first.
 */
namespace Kestrune.Core.Model;

/// <summary>A cone in a character's own frame (x right, z forward). "Upper" corners are at the far end.</summary>
public struct CharacterDefinitionRange : IEquatable<CharacterDefinitionRange>
{
    public float centerAngle;
    public float widthAngle;
    public float minWidthAngle;
    public float maxLength;
    public float minLength;
    public Vector3 upperRight;
    public Vector3 lowerRight;
    public Vector3 upperLeft;
    public Vector3 lowerLeft;

    /// <summary>
    /// Equals and GetHashCode both read this tuple, which keeps them in step. The corners take no
    /// part.
    /// </summary>
    private readonly (float, float, float, float, float) Shape =>
        (centerAngle, widthAngle, minWidthAngle, maxLength, minLength);

    /// <param name="overrideMinLength">Where the cone starts, when above 0.</param>
    public static CharacterDefinitionRange FromMainConeConfig(AimConeConfig config, float overrideMinLength)
    {
        var range = new CharacterDefinitionRange
        {
            widthAngle = config.widthAngle,
            minWidthAngle = config.minWidthAngle,
            maxLength = config.length,
            minLength = overrideMinLength > 0 ? overrideMinLength : config.minLength,
        };
        range.CalculateUpperAndLowerCorners();
        return range;
    }

    public static CharacterDefinitionRange FromCriticalAreaConfig(
        CriticalAreaData area, in CharacterDefinitionRange main)
    {
        // The angle margins are authored for the far end and shrink with the opening towards the near end.
        var (right, left) = (main.widthAngle / 2 - area.rightAngleMargin, area.leftAngleMargin - main.widthAngle / 2);
        // A cone 60 degrees wide at the far end and 30 at the near end gives 0.5, so a right edge
        // at 10 degrees far out starts at 5 degrees near the character.
        var taper = main.minWidthAngle / main.widthAngle;
        var (nearRight, farRight) = (Corner(right * taper, main.minLength), Corner(right, main.maxLength));
        var (nearLeft, farLeft) = (Corner(left * taper, main.minLength), Corner(left, main.maxLength));

        // The range margins become fractions along the cone's sides. With lengths 2 to 10, a near
        // margin of 2 and a far margin of 4, the span is 8 and the area runs from 0.25 to 0.5,
        // that is from length 4 to 6.
        var span = main.maxLength - main.minLength;
        var (near, far) = (area.nearRangeMargin / span, (span - area.farRangeMargin) / span);
        var range = new CharacterDefinitionRange
        {
            centerAngle = (area.leftAngleMargin - area.rightAngleMargin) / 2,
            maxLength = main.maxLength - area.farRangeMargin,
            minLength = main.minLength + area.nearRangeMargin,
            upperRight = Vector3.Lerp(nearRight, farRight, far),
            lowerRight = Vector3.Lerp(nearRight, farRight, near),
            upperLeft = Vector3.Lerp(nearLeft, farLeft, far),
            lowerLeft = Vector3.Lerp(nearLeft, farLeft, near),
        };
        // The corners lie on straight sides between the near and far edges, where the opening
        // changes with distance, so both angles are measured from the finished corners.
        range.widthAngle = Vector3.Angle(range.upperRight, range.upperLeft);
        range.minWidthAngle = Vector3.Angle(range.lowerRight, range.lowerLeft);
        return range;
    }

    /// <summary>
    /// Call after any change to the angles or lengths. The left side mirrors the right and
    /// centerAngle is ignored, so calling this on a critical area would lose its off-centre
    /// corners.
    /// </summary>
    public void CalculateUpperAndLowerCorners()
    {
        upperRight = Corner(widthAngle / 2, maxLength);
        lowerRight = Corner(minWidthAngle / 2, minLength);
        upperLeft = upperRight with { X = -upperRight.X };
        lowerLeft = lowerRight with { X = -lowerRight.X };
    }

    /// <param name="enemyWidth">The radius of the target, which counts as inside when it touches a side.</param>
    public readonly bool IsPositionInCone(
        Vector3 targetPosition, Vector3 playerPosition, float playerFacingAngleDeg, float enemyWidth)
    {
        // The offset includes height, so a target above or below counts as further away.
        var offset = targetPosition - playerPosition;
        var distance = offset.Length();
        // The near limit goes by the target's centre, the far limit by its edge. With a maxLength
        // of 10 and a radius of 0.5, a target at 10.4 passes and one at 11 does not.
        if (distance < minLength || distance - enemyWidth > maxLength)
            return false;

        // Turning back by the facing angle puts the target in the cone's own frame, where the
        // corners are.
        var local = Quaternion.FromYaw(-playerFacingAngleDeg) * offset;
        // A cheap box check that rejects targets behind or well to the side before the finer
        // tests.
        if (local.Z < -enemyWidth
            || local.X > MathF.Max(lowerRight.X, upperRight.X) + enemyWidth
            || local.X < MathF.Min(lowerLeft.X, upperLeft.X) - enemyWidth)
            return false;

        // With near and far corners at X 1 and 5 and lengths 2 to 10, a target at distance 6 gets
        // a half width of 3.
        var halfWidth = float.Lerp(lowerRight.X, upperRight.X, (distance - minLength) / (maxLength - minLength));
        if (local.Z >= 0 && MathF.Abs(local.X) <= halfWidth)
            return true;
        // The centre is outside here, but the target's circle may still reach the side nearest to
        // it.
        return local.X > 0
            ? Touches(local, enemyWidth, lowerRight, upperRight)
            : Touches(local, enemyWidth, lowerLeft, upperLeft);
    }

    /// <summary>Approximate, unlike <see cref="Equals(CharacterDefinitionRange)"/>.</summary>
    public static bool operator ==(CharacterDefinitionRange a, CharacterDefinitionRange b) =>
        a.centerAngle.IsApproxTo(b.centerAngle)
        && a.widthAngle.IsApproxTo(b.widthAngle)
        && a.minWidthAngle.IsApproxTo(b.minWidthAngle)
        && a.maxLength.IsApproxTo(b.maxLength)
        && a.minLength.IsApproxTo(b.minLength);

    public static bool operator !=(CharacterDefinitionRange a, CharacterDefinitionRange b) => !(a == b);

    /// <summary>
    /// Exact, so that equal values have equal hashes, which an approximate comparison could not
    /// promise.
    /// </summary>
    public readonly bool Equals(CharacterDefinitionRange other) => Shape.Equals(other.Shape);
    public override readonly bool Equals(object? obj) => obj is CharacterDefinitionRange other && Equals(other);
    public override readonly int GetHashCode() => Shape.GetHashCode();

    private static Vector3 Corner(float angle, float distance) => Vector3.FromYaw(angle) * distance;

    /// <summary>
    /// Finds the point of the side closest to the centre and compares squared distances, which
    /// saves a square root.
    /// </summary>
    private static bool Touches(Vector3 centre, float radius, Vector3 from, Vector3 to)
    {
        var side = to - from;
        // A side shorter than about 0.03 is treated as its starting point, which avoids dividing
        // by almost zero.
        var along = side.LengthSquared() < 0.001f
            ? 0
            : Scalar.Clamp01(Vector3.Dot(centre - from, side) / side.LengthSquared());
        return Vector3.DistanceSquared(centre, from + side * along) <= radius * radius;
    }
}
