namespace Kestrune.AbilityThrowBomb.Model;

/// <summary>Flies a throw against the level ahead of time, to find where the bomb will really land.</summary>
public sealed class BombPlanner(ThrowBomb ability, LayerMask collisionMask)
{
    private const int MAX_PHYSICS_RAYCAST_ITERACTIONS = 40;
    private const float MAX_THROW_TIME = 3;
    private const int Chords = 20;
    private const float GroundRayLength = 100;

    /// <summary>A throw that would end just short of a drop is tried this much farther.</summary>
    private const float Overreach = 1.1f;

    /// <summary>The share of the shortest throw by which the curve leans in at both ends.</summary>
    private const float Lean = 0.75f;

    /// <summary>
    /// Seconds between the points at which a flight is tested against the level, in the plan and in the air alike.
    /// Fixed, so that a throw lands in the same place at any frame rate.
    /// </summary>
    internal const float FlightStep = 1 / 30f;

    private static readonly RayHit[] Hits = new RayHit[AbilityUtils.HITS_BUFFER_SIZE];

    private Vector3 origin => ability.character.position;

    public BombHARArgs CalculateBombHARArgs()
    {
        var (direction, share) = AbilityUtils.AimOf(ability);
        var distance = AbilityUtils.GetScaledDistance(ability, share);
        if (!GetPredictedDestination(direction * distance, out var end)
            && GetPredictedDestination(direction * (Overreach * distance), out var farther) && farther.Y <= end.Y)
            end = farther;

        var (rise, lean) =
            (Vector3.Up * ability.throwHeight, direction * (Lean * ability.attributes[AttributeName.minRange]));
        var (controlA, controlB) = (origin + rise + lean, end + rise - lean);
        var curve = new BezierCurve(origin, controlA, controlB, end);
        var seconds = MathF.Min(
            curve.ApproximateLength(Chords).SafeDivideBy(ability.speed, MAX_THROW_TIME), MAX_THROW_TIME);
        return Flown(new BombHARArgs(Clock.UtcNow.Ticks, origin, controlA, controlB, end, seconds), curve);
    }

    /// <summary>Whether a surface not too far above the reference height lies between two points.</summary>
    public bool FindSurfaceBetween(Vector3 from, Vector3 to, float referenceHeight, out Vector3 surface) =>
        AbilityUtils.FindSurfaceQueryingTopDown(
            new Ray(from, to - from), Hits, referenceHeight, ability.throwHeight, Vector3.Distance(from, to),
            collisionMask, out surface);

    private bool GetPredictedDestination(Vector3 offset, out Vector3 destination)
    {
        var above = origin + offset + Vector3.Up * ability.throwHeight;
        var isFound = FindSurfaceBetween(above, above + Vector3.Down * GroundRayLength, origin.Y, out var ground);
        destination = isFound ? ground : origin + offset;
        return isFound;
    }

    private BombHARArgs Flown(BombHARArgs plan, BezierCurve curve)
    {
        var total = plan.totalTimeSeconds;
        if (total <= 0)
            return plan;

        // Past the curve's end the bomb keeps the heading that it had there.
        var onward =
            (plan.endPoint - curve.GetPointAt(1 - FlightStep / total)).Normalized * (ability.speed * FlightStep);

        // The first step is left out: it starts in the ground under the thrower's feet.
        var previous = curve.GetPointAt(FlightStep / total);
        for (var step = 2; step <= MAX_PHYSICS_RAYCAST_ITERACTIONS || step * FlightStep < total; step++)
        {
            var time = step * FlightStep;
            var next = time < total ? curve.GetPointAt(time / total) : previous + onward;
            if (FindSurfaceBetween(previous, next, origin.Y, out var surface))
                return plan with { explosionTimeSeconds = time, explosionPoint = surface };
            previous = next;
        }

        return plan;
    }
}
