/*
 * Decides when the bot jumps. ConsiderLinkCollision checks that the path crosses a link, then
 * jumps at once or, over a gap, times the jump for the edge. SometimesJump runs on its own timer
 * and jumps at random or when the bot is stuck. Both end in TryJump, which clears
 * _preparingToJump, the flag that keeps other jumps out while one is timed.
 */
namespace Kestrune.FeatureNavigation.Model;

// Jumps: for fun, to get unstuck, and across links.
public sealed partial class Navigation
{
    /// <summary>With a corner any nearer, a jump would carry the bot past it.</summary>
    private const float LeastRunForJump = 5;

    // Parts of its full speed below which a running bot counts as stuck.
    private const float StuckSpeed = 0.3f;
    private const float StuckSpeedInDamageZone = 0.7f;

    private const float SameLevelTolerance = 0.5f;

    private bool _preparingToJump;
    /// <summary>
    /// Set as a gap jump starts and cleared by UpdateOutput once grounded; meanwhile
    /// MoveUsingPathfinding keeps the present path.
    /// </summary>
    private bool _lockPathUntilGrounded;

    public float stepHeight => 0.15f;

    // The box ahead of its feet with which the bot notices links, in its own frame.
    public Vector3 jumpBoxLocalPosition => new(0, stepHeight + character.height / 2, 1.5f * character.radius);

    /// <summary>
    /// With a height of 2 and a radius of 0.5, the box spans 0.225 to 2.075 upwards and 0 to 1.5
    /// ahead.
    /// </summary>
    public Vector3 jumpBoxHalfExtents =>
        new(character.radius, (character.height - stepHeight) / 2, 1.5f * character.radius);

    private bool _disableJumpingForFun => _savedParams is not null || _debugSettings is { disableBotBrain: true };

    /// <summary>Jumps, now or at the edge, if the path goes over this link.</summary>
    public void ConsiderLinkCollision(NavMeshLinkInfo info)
    {
        if (!isPathing || !movementEnabled || character.health.isDead)
            return;

        var (position, start, end) = (character.position, info.link.Start.Position, info.link.End.Position);
        var fromEnd = Vector3.DistanceSquared(position, start) > Vector3.DistanceSquared(position, end);
        var (near, far) = fromEnd ? (end, start) : (start, end);
        // The link may lie on the leg being run or on the one after it; a last leg has none after
        // it to test.
        var isNext = PathFollowsLink(position, _botPath.nextPathPoint, far);
        if (!isNext
            && (_botPath.isOnLastLeg || !PathFollowsLink(_botPath.nextPathPoint, _botPath.nextNextPathPoint, far)))
            return;

        _botPath.SetOnlyCompletePathPointGrounded(canJumpFromNextPathPoint: !isNext);
        if (_preparingToJump)
            return;
        if (info.isJumpOverGap)
            JumpAtEdge(fromEnd ? info.gapEndPoint : info.gapStartPoint, (far - near).Flat.Normalized);
        else
            TryJump();
    }

    private static bool PathFollowsLink(Vector3 from, Vector3 to, Vector3 farEnd)
    {
        // A leg that is level and clear on the mesh is walked. Any other must end level with the
        // link's far end and nearer to it than it began.
        var isWalk = (from.Y - to.Y).Abs() <= SameLevelTolerance && !NavigationQueries.IsBlocked(from, to);
        return !isWalk
            && (to.Y - farEnd.Y).Abs() < SameLevelTolerance
            && Vector3.DistanceSquared(to, farEnd) < Vector3.DistanceSquared(from, farEnd);
    }

    private void JumpAtEdge(Vector3 edge, Vector3 direction)
    {
        // Metres left to the edge along the jump, misjudged by a random amount; zero or less means
        // jumping now.
        var runUp = Vector3.Dot(direction, edge - character.position)
            + QVRandom.NextFloat(-1, 1) * _steering.mispredictJumpEdgeVariationMeters;
        if (runUp <= 0)
        {
            JumpGap();
            return;
        }

        _preparingToJump = true;
        // Running time plus turning time: 3 metres at 6 a second and 90 degrees at 180 a second
        // make 1 second.
        var delay = runUp / character.modifiedDefinition.movement.maxSpeed
            + Vector3.Angle(direction, _currentDirection) / turnableAnglePerSec;
        lifecycle.ObserveTimer(character.events.onTimer, JumpGap, SyncedTime.time + delay, repeatCount: 1);
    }

    private void JumpGap()
    {
        _lockPathUntilGrounded = true;
        TryJump();
    }

    private void TryJump()
    {
        _preparingToJump = false;
        character.jump.TryJump();
    }

    private void SometimesJump()
    {
        if (_preparingToJump || _disableJumpingForFun || character.health.isDead || !character.grounding.grounded)
            return;

        // An average interval of 20 seconds gives 200, so each tick of 0.1 seconds has one chance
        // in 200.
        var odds = (int)(_steering.averageRandomJumpIntervalSecs / SOMETIMES_JUMP_TIMER_INTERVAL);
        if ((IsStuck() || QVRandom.NextInt(0, odds) == 0) && vecToNextPathPoint.Length() >= LeastRunForJump)
            TryJump();
    }

    private bool IsStuck()
    {
        if (character.input.movementDirection.Length() <= 0.9f || !movementEnabled)
            return false;

        var pace = _transformSmoothing.smoothedSpeed2D.SafeDivideBy(
            character.deets.GetTotalCalculated(CharacterDeetType.MovementSpeed), 1);
        // Half of full speed, for example, counts as stuck only in a damage zone.
        var isSlow = pace < StuckSpeed
            || (pace < StuckSpeedInDamageZone && _globalKnowledge.IsInDamageZone(character.smoothedPosition, false));
        return isSlow && !character.components.ComponentExists<MovementBlocker>();
    }
}
