namespace Kestrune.FeatureNavigation.Model;

// A direction is chosen ten times a second, and every frame the output turns a little further towards it.
public sealed partial class Navigation
{
    private const float LeastDirectionSqr = 0.001f;
    private const float FacingTolerance = 5;
    private const float AirborneTurnFactor = 2.5f;

    /// <summary>The part of the turning rate that is lost on the smallest corrections.</summary>
    private const float FineTurnSlowdown = 0.9f;

    private readonly float _turnVarianceStartOffset = QVRandom.NextFloat();
    private Vector3 _currentDirection;
    private Vector3 _currentDirectionSmoothed;
    private Vector3 _currentTurnTarget;
    private Vector3? _tryToFaceDirection;
    private bool _isTurningOnTheSpot;

    public float turnableAnglePerSec { get; private set; } = SteeringParameters.Default.turnableAngleAvg;
    public Vector3 lastControlDirection => _currentDirectionSmoothed;

    /// <summary>Drops the path. The bot turns only while its mistakes are on, which is to say in a fight.</summary>
    public void TryToFaceDirection(Vector3 direction)
    {
        Stop();
        _tryToFaceDirection = direction.Flat.Normalized;
    }

    public string GetDebugInfoString() => $"Turnable angle: {turnableAnglePerSec}";

    internal static float GetTurnSpeedNow(float fullRate, Vector3 from, Vector3 to) =>
        fullRate * (1 - FineTurnSlowdown * (1 - Vector3.Angle(from, to) / 180).Sqr());

    private void UpdateOutput()
    {
        _lockPathUntilGrounded &= !character.grounding.grounded;
        if (_debugSettings is { disableBotBrain: true } || (!_isMakingMistakes && !(movementEnabled && isPathing)))
            Output(_currentDirection = Vector3.Zero);
        else
            Output(NextOutput());
    }

    private Vector3 NextOutput()
    {
        var last = _currentDirectionSmoothed;
        if (isPathing && _botPath.focusOnArriving)
            return Vector3.Dot(vecToNextPathPoint.Normalized, last) > 0.5f ? last : Vector3.Zero;
        if (last.LengthSquared() < LeastDirectionSqr || _currentDirection.LengthSquared() < LeastDirectionSqr
            || _isTurningOnTheSpot)
            return _currentDirection;

        var rate = GetTurnSpeedNow(turnableAnglePerSec, last, _currentTurnTarget);
        return last.TurnedTowards(_currentDirection, rate * SyncedTime.deltaT);
    }

    private void Output(Vector3 direction) => onDirectionUpdated.Invoke(_currentDirectionSmoothed = direction);

    private void UpdateDirection()
    {
        // Both are dropped: the output would otherwise go on with the last direction between ticks while a fight's
        // mistakes keep it running.
        if (!movementEnabled)
        {
            Output(_currentDirection = Vector3.Zero);
            return;
        }

        UpdateTurningRate();
        _isTurningOnTheSpot = false;
        if (isPathing)
            SteerAlongPath();
        else
            SteerInPlace();
        ApplyControlMistakes();
        _isTurningOnTheSpot &= !movementOverriden;
        _currentDirection = _currentDirection.GetNormalizedAboveThreshold(0.01f);
    }

    // The rate swings every two seconds, so that no two curves are quite alike.
    private void UpdateTurningRate()
    {
        var swing = MathF.Sin(MathF.PI * ((SyncedTime.time + 2 * _turnVarianceStartOffset) % 2));
        turnableAnglePerSec = character.grounding.grounded
            ? _steering.turnableAngleAvg + _steering.turnableAngleRange / 2 * swing
            : _steering.turnableAngleAvg * AirborneTurnFactor;
    }

    private void SteerAlongPath()
    {
        var isSettingOff = _currentDirection.Length() < 0.1f;
        var toCorner = vecToNextPathPoint.Normalized;
        if (!isSettingOff && IsEndWithinTurn(_currentDirectionSmoothed, vecToNextPathPoint))
        {
            (_currentTurnTarget, _currentDirection, _isTurningOnTheSpot) = (toCorner, toCorner, true);
            return;
        }

        TurnTowards(toCorner, isSettingOff ? character.forward : _currentDirection);
        if (!isSettingOff)
            ApplyVeer();
    }

    // The end of a path that lies within the circle a bot runs at its pace and turning rate can never be reached by
    // turning: the bot would run round and round it for as long as both stayed as they are. It turns on the spot
    // instead, as a thumb on a stick would pull back to a place just passed.
    private bool IsEndWithinTurn(Vector3 heading, Vector3 toEnd)
    {
        if (!_botPath.isOnLastLeg || heading.LengthSquared() < LeastDirectionSqr)
            return false;
        var degreesPerSecond = GetTurnSpeedNow(turnableAnglePerSec, heading, toEnd);
        var radius = _transformSmoothing.smoothedSpeed2D.SafeDivideBy(degreesPerSecond * MathF.PI / 180, 0);
        var abeam = MathF.Sin(Vector3.Angle(heading, toEnd) * MathF.PI / 180);
        return toEnd.Length() < 2 * radius * abeam;
    }

    private void SteerInPlace()
    {
        SetArrivedAtDestination();
        if (_tryToFaceDirection is { } wanted && Vector3.Angle(character.forward.Flat, wanted) > FacingTolerance)
            TurnTowards(wanted, _currentDirection);
        else
            _currentDirection = Vector3.Zero;
    }

    private void TurnTowards(Vector3 desired, Vector3 current) =>
        (_currentTurnTarget, _currentDirection) = (desired, GetTurnableDirection(current, desired));

    private Vector3 GetTurnableDirection(Vector3 current, Vector3 desired)
    {
        if (current.X.Abs() <= 0.01f && current.Z.Abs() <= 0.01f)
            current = character.forward;
        var step = GetTurnSpeedNow(turnableAnglePerSec, current, desired) * DIRECTION_TIMER_PERIOD;
        return Vector3.Angle(current, desired) > 0.01f ? current.TurnedTowards(desired, step) : desired;
    }
}
