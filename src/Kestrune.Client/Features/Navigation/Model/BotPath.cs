namespace Kestrune.FeatureNavigation.Model;

/// <summary>
/// The corners that a bot is walking. It knows when one is reached, and when the bot has lost its way.
/// </summary>
public sealed class BotPath(Character character, BotGlobalKnowledge global, ILog log)
{
    public const float ARRIVAL_DIST_PATHING = 1.25f;
    public const float ARRIVAL_DIST_PATHING_SQR = ARRIVAL_DIST_PATHING * ARRIVAL_DIST_PATHING;
    public const float ARRIVAL_DIST_PATH_END = 0.8f;
    public const float ARRIVAL_DIST_PATH_END_SQR = ARRIVAL_DIST_PATH_END * ARRIVAL_DIST_PATH_END;
    public const int MAX_PATH_POINTS = 100;

    private const float MaxShortfall = 2;
    private const float MeshMargin = Navigation.NAVMESH_BAKE_AGENT_RADIUS;
    private const float MaxStray = 10;
    private const float MaxStrayBehind = 1.5f;
    private const float MaxClimbToPath = 1.5f;
    private const float RejoinSampleReach = 5;

    /// <summary>Above what a bot steps over, below a railing.</summary>
    private const float KneeHeight = 0.5f;

    /// <summary>
    /// Metres. Within this of a bot in the air, a new path's first corner is the ground below it, and is left out. The
    /// figure is the arrival distance squared, taken as a distance: a little wider than arriving.
    /// </summary>
    private const float AirborneFirstCornerReach = ARRIVAL_DIST_PATHING_SQR;

    /// <summary>The share of a leg by which a bot may fall back behind the leg's start and still be on its way.</summary>
    private const float MostLegBehind = 0.5f;

    private static readonly LayerMask WalledBy = new(PhysicsLayer.groundingLayers.LayerInt);

    /// <summary>Keeps its corners after the path has ended.</summary>
    public readonly Vector3[] pathPoints = new Vector3[MAX_PATH_POINTS];

    /// <summary>Called for a new path, and whenever the next corner changes.</summary>
    public Action? onNewPathDestination;

    private readonly float _maxNavSamplePosition = 2 * character.height;
    private readonly NavigationPath _path = new();

    public int pathLength { get; private set; }
    public bool hasPath { get; private set; }

    /// <summary>Of the corner being approached.</summary>
    public int pathIndex { get; private set; }

    public bool jumpingToThisPathPoint { get; private set; }
    public bool jumpingToNextPathPoint { get; private set; }

    /// <summary>The bot is in the air above its corner, and waits to land.</summary>
    public bool focusOnArriving { get; private set; }

    public bool isOnLastLeg => pathIndex + 1 == pathLength;
    public Vector3 nextPathPoint => pathPoints[pathIndex];
    public Vector3 nextNextPathPoint => pathPoints[pathIndex + 1];

    public Vector3 vecToNextPathPoint =>
        pathIndex < MAX_PATH_POINTS ? (nextPathPoint - character.position).Flat : Vector3.Zero;

    private bool isAirborne => !character.grounding.grounded;

    /// <summary>
    /// An unreachable destination leaves the bot without a path; any other failure keeps the one it had.
    /// </summary>
    public bool SetNewPath(Vector3 destination, bool ignoreInaccessibility)
    {
        if (Plan(destination) is not { } goal)
            return false;

        (pathLength, pathIndex) = (Math.Min(_path.Corners.Length, MAX_PATH_POINTS), 0);
        _path.Corners[..pathLength].CopyTo(pathPoints);
        hasPath = ignoreInaccessibility
            || _path.Status == PathStatus.Complete
            || Vector3.Distance(pathPoints[pathLength - 1], goal) <= MaxShortfall;
        if (!hasPath)
        {
            RememberUnreachable(destination);
            return false;
        }

        // In mid-air the first corner is the ground below, and turning back for it would spoil the jump.
        if (isAirborne && pathLength > 1 && vecToNextPathPoint.Length() < AirborneFirstCornerReach)
            (pathIndex, focusOnArriving, jumpingToThisPathPoint, jumpingToNextPathPoint) = (1, false, false, false);

        onNewPathDestination?.Invoke();
        UpdatePath();
        return true;
    }

    public void UpdatePath()
    {
        hasPath = hasPath && IsOnPath();
        while (hasPath)
        {
            var distanceSqr = vecToNextPathPoint.LengthSquared();
            var isThere = distanceSqr <= (isOnLastLeg ? ARRIVAL_DIST_PATH_END_SQR : ARRIVAL_DIST_PATHING_SQR);
            focusOnArriving = isThere && jumpingToThisPathPoint && isAirborne;
            if (!isThere || focusOnArriving || !CanPassCorner(distanceSqr))
                return;

            (jumpingToThisPathPoint, jumpingToNextPathPoint) = (jumpingToNextPathPoint, false);
            onNewPathDestination?.Invoke();
            hasPath = ++pathIndex < pathLength;
        }
    }

    public bool IsOnPath()
    {
        var (position, abreast) = (character.position, pathPoints[0]);
        if (pathIndex > 0)
        {
            var previous = pathPoints[pathIndex - 1];
            var leg = nextPathPoint - previous;
            var covered = MathUtils.SafeDivide(Vector3.Dot(position - previous, leg.Normalized), leg.Length());

            // Seen from above, as corners are reached: on top of a rock a bot would otherwise lose every path at once.
            if (covered < -MostLegBehind && (position - previous).Flat.Length() > MaxStrayBehind)
                return false;
            abreast = previous + leg * covered;
        }

        var stray = Vector3.Distance(position, abreast);

        // The mesh keeps clear of walls and has a jagged edge, along which even a very short ray may be stopped.
        return stray <= MaxStray && (stray < character.radius + MeshMargin || CanRejoinAt(abreast));
    }

    public void ClearPath() => (hasPath, pathLength, pathIndex) = (false, 0, 0);

    public ReadOnlySpan<Vector3> GetRemainingPath() => pathPoints.AsSpan(pathIndex..pathLength);

    public void SetOnlyCompletePathPointGrounded(bool canJumpFromNextPathPoint)
    {
        jumpingToNextPathPoint = canJumpFromNextPathPoint;
        jumpingToThisPathPoint |= !canJumpFromNextPathPoint;
    }

    /// <returns>The destination as it lies on the mesh.</returns>
    private Vector3? Plan(Vector3 destination)
    {
        var position = character.position;
        if (Sample(position + Vector3.Down) is not { } start)
            log.Low($"Could not find nav mesh near character pos {position}");
        else if (Sample(destination) is not { } goal)
            softWarning($"Could not find nav mesh near destination {destination}");
        else if (!NavigationMap.Current.FindPath(start, goal, AreaMask.All, _path))
            softWarning($"Could not find path from character to destination: {position} -> {destination}");
        else
            return goal;
        return null;
    }

    private Vector3? Sample(Vector3 point) =>
        NavigationQueries.Nearest(point, _maxNavSamplePosition, Navigation.whereBotsCouldBeMask);

    // Round a crate the corners lie close together, and a bot that brushes its side would be within reach of them all
    // at once: it would head for the far side through the crate, and be found off its path. So a corner is passed
    // early only in sight of the next one on the same floor; one across a link is left to the jumping, and one that
    // the bot stands on is passed anyway, since a ray along the jagged edge of the mesh may be stopped.
    private bool CanPassCorner(float distanceSqr)
    {
        if (isOnLastLeg || distanceSqr <= character.radius * character.radius)
            return true;
        var next = nextNextPathPoint;
        return (next.Y - nextPathPoint.Y).Abs() > MaxClimbToPath
            || !NavigationQueries.IsBlocked(character.position, next);
    }

    private void RememberUnreachable(Vector3 destination)
    {
        if (global.blackSpots.IsPositionValid(destination, alreadyOnNavMesh: false))
            global.blackSpots.AddBlackSpot(destination);
        else
            softWarning("Tried to find path to destination which is already marked as a black spot.");
    }

    // A path below is rejoined by stepping or dropping down to it, unless something taller than a step stands in the
    // way: a bot that hopped a bridge's railing onto the deck would otherwise be held to its path on the bank below,
    // and run against the railing for as long as the path lasts.
    private bool IsWalledOff(Vector3 point)
    {
        var way = (point - character.position).Flat;
        var knee = new Ray(character.position + Vector3.Up * KneeHeight, way);
        return PhysicsWorld.Current.Raycast(knee, way.Length(), WalledBy, out _);
    }

    private bool CanRejoinAt(Vector3 point)
    {
        var climb = point.Y - character.position.Y;
        if (climb < 0 || climb > MaxClimbToPath)
            return climb < 0 && !IsWalledOff(point);
        return isAirborne
            || (NavigationQueries.Nearest(character.position, RejoinSampleReach) is { } from
                && NavigationQueries.Nearest(point, RejoinSampleReach) is { } to
                && !NavigationQueries.IsBlocked(from, to));
    }
}
