using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>
/// Runs for a portal, for cover, or through the widest gap between the enemies. It succeeds when none is left, and
/// fails when the bot is cornered.
/// </summary>
public sealed class FleeEnemy : BotAction
{
    /// <summary>With less room than this, even a hard-pressed bot runs straight on.</summary>
    public const float AHEAD_ONLY_MIN_OPEN_ANGLE_SIZE = 90;

    private const float SampleReach = 5;
    private const float AllRound = 360;

    private readonly List<Vector3> _enemyDirs = [];
    private readonly Action _handleEnemiesChanged;
    private float _timeUntilNextFleeRefresh;
    private Vector3 _currentFleePoint;

    public FleeEnemy() => _handleEnemiesChanged = () => _timeUntilNextFleeRefresh = 0;

    private DangerTracker danger => brain.dangerTracker;

    /// <summary>
    /// Sorts the offsets from the bot to its enemies, and gives the way out with its width in degrees.
    /// </summary>
    internal static (Vector3 Direction, float OpenAngle) GetFleeDirection(List<Vector3> offsets)
    {
        offsets.Sort(static (a, b) => BearingOf(a).CompareTo(BearingOf(b)));
        (Vector3 Direction, float OpenAngle) widest = default;
        for (var i = 0; i < offsets.Count; i++)
        {
            var (first, second) = (offsets[i], offsets[(i + 1) % offsets.Count]);
            var gap = Scalar.Repeat(BearingOf(second) - BearingOf(first), AllRound);
            if (gap <= widest.OpenAngle)
                continue;
            var sum = first + second;
            widest = ((sum.Length() < 0.02f ? first.Turned(-90) : gap > 180 ? -sum : sum).Normalized, gap);
        }

        // One enemy, or all of them in a line.
        return widest.OpenAngle > 0 ? widest : (-offsets[0].Normalized, AllRound);
    }

    protected override void OnStart() => danger.onEnemiesInRangeChanged += _handleEnemiesChanged;

    protected override void OnEnd()
    {
        gameState.StopMoving();
        danger.ClearChasingMeTracking();
        danger.onEnemiesInRangeChanged -= _handleEnemiesChanged;
    }

    protected override NodeStatus OnUpdate()
    {
        if (!brain.CheckTarget() || danger.enemiesInRange.Count == 0)
            return NodeStatus.Success;
        if (botPosition.IsWithin(BotUtils.IMPRECISE_ARRIVAL_RADIUS, _currentFleePoint))
            _timeUntilNextFleeRefresh = 0;
        if (FindFeature(BotArenaFeatures.FeatureSuitability.WhenFleeing) is { } feature)
            return RunTo(feature);

        _timeUntilNextFleeRefresh -= brain.deltaTime;
        var evade = danger.ShouldEvade();
        if (!evade && _timeUntilNextFleeRefresh >= 0
            && gameState.ValidatePoint(_currentFleePoint, alreadyOnNavMesh: true))
            return RunTo(_currentFleePoint);

        _timeUntilNextFleeRefresh = staticParameters.fleePointRefreshIntervalSec;
        if (ChooseFleePoint(evade) is { } point)
            return RunTo(_currentFleePoint = point);

        _currentFleePoint = botPosition;
        brain.LogWarning("Failed to find direction to flee");
        return NodeStatus.Failure;
    }

    private static float BearingOf(Vector3 offset) => Scalar.Repeat(-offset.Yaw, AllRound);

    private Vector3? ChooseFleePoint(bool evade)
    {
        _enemyDirs.Clear();
        foreach (var enemy in danger.enemiesInRange)
            _enemyDirs.Add((enemy.GetPosition() - botPosition).Flat);
        var (direction, openAngle) = GetFleeDirection(_enemyDirs);
        if (danger.GetPositionInNearbyCoverZone(direction) is { } cover)
            return cover;
        if (!evade || openAngle < AHEAD_ONLY_MIN_OPEN_ANGLE_SIZE)
            return FindFleePointInDirection(direction, openAngle);

        // Running straight has not shaken the pursuer off, so it tries both sides first.
        danger.ClearChasingMeTracking();
        var swerve = openAngle / 4 * (QVRandom.NextFloat() > 0.5f ? 1 : -1);
        return FindFleePointInDirection(direction.Turned(swerve), openAngle / 3)
            ?? FindFleePointInDirection(direction.Turned(-swerve), openAngle / 3)
            ?? FindFleePointInDirection(direction, openAngle / 3);
    }

    // Fans out from the middle of the opening.
    private Vector3? FindFleePointInDirection(Vector3 direction, float openAngle)
    {
        var step = MathF.Max(staticParameters.fleeAngleStepSize, 1);
        for (var angle = 0f; angle < openAngle / 2; angle += step)
        {
            if ((LookAhead(direction, angle) ?? (angle > 0 ? LookAhead(direction, -angle) : null)) is { } point)
                return point;
        }

        return null;
    }

    private Vector3? LookAhead(Vector3 direction, float angle) =>
        gameState.FindSafeGround(botPosition + direction.Turned(angle) * staticParameters.fleeLookAhead, SampleReach);
}
