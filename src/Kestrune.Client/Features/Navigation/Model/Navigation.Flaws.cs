/*
 * Bends the heading that is chosen at each direction tick. ApplyVeer comes after the turn towards
 * the next corner and blends that heading towards one off to the side; ApplyControlMistakes comes
 * last and, while a mistake runs, replaces whatever was chosen. Both write _currentDirection and
 * are paced by timers built from _steering, so new parameters reach a timer only when it is
 * rebuilt. Fine movement swaps in steadier parameters and keeps the former ones in _savedParams
 * until it ends.
 */
namespace Kestrune.FeatureNavigation.Model;

// What makes the steering human: veering off course, and fumbling the stick in a fight.
public sealed partial class Navigation
{
    private const float FirstMistakeDelay = 1;

    private SteeringParameters _steering = SteeringParameters.Default;
    /// <summary>
    /// Set only while fine movement is on; it also holds back the random jumps.
    /// </summary>
    private SteeringParameters? _savedParams;
    private BehaviorTimer _veerTracker = new(0, 0, 0, 0);
    private Vector3 _preVeerDirection;
    private Vector3? _veerDirection;
    private BehaviorTimer? _mistakesTracker;
    private Vector3? _mistakeDirection;
    private bool _mistakeTurningDir;
    private float _mistakeRotateDegreesPerSec;

    /// <summary>Whether a mistake has taken over the steering.</summary>
    public bool movementOverriden => _mistakesTracker?.IsDoingBehavior() == true;

    /// <summary>
    /// True between mistakes as well, whereas movementOverriden is true only during one.
    /// UpdateOutput relies on it to keep steering a bot that has no path.
    /// </summary>
    private bool _isMakingMistakes => _mistakesTracker is not null;

    public void SetParametersForBot(CharacterAIParameters parameters) => Steer(SteeringParameters.Of(parameters));

    public bool IsVeerActive() => _veerTracker.IsDoingBehavior();

    public void SetControlMistakesActive(bool active)
    {
        // Asking again for the same state must not restart the timer, or the first mistake would
        // be put off each time.
        if (active == _isMakingMistakes)
            return;
        _mistakeDirection = null;
        _mistakesTracker = active
            ? new BehaviorTimer(
                _steering.mistakeIntervalAverage, _steering.mistakeIntervalVariation,
                _steering.mistakeDurationAverage, _steering.mistakeDurationVariation, FirstMistakeDelay)
            : null;
    }

    /// <summary>Steadies the bot for a narrow place. Where such places overlap, the first entered counts.</summary>
    /// <param name="precisionLevel">From 0, its usual self, to 1, flawless.</param>
    public void SetFineMovementEnabled(float precisionLevel)
    {
        if (_savedParams is not null)
            return;
        log.Medium($"Enabling fine movement for bot {character.displayName}");
        _savedParams = _steering;
        Steer(_steering.Steadied(precisionLevel));
        SetControlMistakesActive(false);
    }

    public void SetFineMovementDisabled()
    {
        if (_savedParams is not { } saved)
            return;
        log.Medium($"Disabling fine movement for bot {character.displayName}");
        _savedParams = null;
        Steer(saved);
        // Mistakes stay off until asked for again, since a timer built during fine movement would
        // still hold the steadied values.
        SetControlMistakesActive(false);
    }

    public string GetVeerDebugInfo() => isVeering
        ? $"Veering: <color=red>true</color> ({_preVeerDirection.TurnTo(_veerDirection ?? _preVeerDirection)}"
        : "Veering: <color=green>false</color>";

    private void Steer(SteeringParameters steering)
    {
        _steering = steering;
        _veerTracker = new BehaviorTimer(
            steering.veerIntervalAvgSecs, steering.veerIntervalRangeSecs,
            steering.veerDurationAvgSecs, steering.veerDurationRangeSecs);
    }

    private void EndVeer() => _veerTracker.Reset(onlyIfDuringBehaviour: true);

    private void ApplyVeer()
    {
        if (!IsVeerActive() || character.health.isDead)
        {
            _veerDirection = null;
            return;
        }

        // Drawn once per veer and kept, so that later ticks blend between the same two headings.
        if (_veerDirection is not { } veer)
        {
            // The least angle is added on the side of the draw, so no veer is smaller: with a
            // least of 10 degrees, a draw of 5 turns 15 and a draw of -5 turns -15.
            var beyondLeast = BotRandom.Around(0, 2 * (_steering.veerMaxAngle - _steering.veerMinAngle));
            _preVeerDirection = _currentDirection.Length() > 0.01f ? _currentDirection : character.forward;
            _veerDirection = veer =
                _preVeerDirection.Turned(beyondLeast + (beyondLeast > 0 ? 1 : -1) * _steering.veerMinAngle);
        }

        _currentDirection = Vector3.LerpClamped(_preVeerDirection, veer, _veerTracker.GetBehaviourProgress());
    }

    // A mistake is a random heading that curves slowly.
    private void ApplyControlMistakes()
    {
        if (!movementOverriden)
        {
            _mistakeDirection = null;
            return;
        }

        if (_mistakeDirection is not { } heading)
        {
            heading = QVRandom.NextInsideUnitCircle().OnGround;
            _mistakeTurningDir = QVRandom.NextInt(0, 2) == 1;
            _mistakeRotateDegreesPerSec = BotRandom.Around(
                _steering.mistakeRotateDegreesPerSecAverage, _steering.mistakeRotateDegreesPerSecVariation);
        }

        var wobble = _steering.mistakeRotateDegreesMaxVariationPerSec;
        _mistakeRotateDegreesPerSec += QVRandom.NextFloat(-wobble, wobble) * DIRECTION_TIMER_PERIOD;
        var turn = _mistakeRotateDegreesPerSec * DIRECTION_TIMER_PERIOD;
        // The turned heading is kept for the next tick, so the turns add up to a curve: at 90
        // degrees a second, a tick adds 9.
        _mistakeDirection = _currentDirection = heading.Turned(_mistakeTurningDir ? turn : -turn);
    }

    /// <summary>Whether a veer is on, asked without moving the next one: for the recorder and the overlay.</summary>
    public bool isVeering => _veerTracker.IsInsideWindow;
}
