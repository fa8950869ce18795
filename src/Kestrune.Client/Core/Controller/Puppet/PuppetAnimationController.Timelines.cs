/*
 * Turns the character's attack stages and casting flag into a timeline state and a time on that
 * timeline. The event handlers record the stage and the direction, and a warm-up also moves the
 * time to the attack's start. UpdateAttackAndCast, the last step of an animated update, then
 * retimes the clips if need be, settles casting, applies wantedState and keeps the time in its
 * loops. Death outranks a cast, and a cast outranks an attack. BuildTimelines must run before
 * either.
 */
using TimelineState = Kestrune.Core.Controller.MultiTimelineAggregator.TimelineState;

namespace Kestrune.Core.Controller;

// Attacks and casts: clips on a timeline, stretched to the character's own timing.
public sealed partial class PuppetAnimationController
{
    /// <summary>
    /// Stretching divides a clip's length by its seconds, so a duration of zero would give an
    /// infinite speed.
    /// </summary>
    private const float ShortestClip = 1 / 60f;

    /// <summary>Seconds for which casting must be steadily on or off before the pose follows.</summary>
    private const float CastingSettleTime = 0.1f;

    public AnimationClip attackInClip = null!;
    public AnimationClip attackLoopClip = null!;
    public AnimationClip attackOutClip = null!;
    public AnimationClip castInAnimationClip = null!;
    public AnimationClip castLoopAnimationClip = null!;
    public AnimationClip castOutAnimationClip = null!;

    /// <summary>What attacks and casts may move while the character runs, and while it stands.</summary>
    public AnimationMask movingMask = null!;

    public AnimationMask nonMovingMask = null!;
    public bool useEasing = true;

    /// <summary>Seconds for which an attack's pose outlasts the attack, in case another follows.</summary>
    public float idleHysteria;

    private MultiTimelineAggregator _multiTimeline = null!;
    private PrimaryAttackStage _desiredState;
    private PrimaryAttackStage _currentState;
    private float _timeStateChanged;
    private float _timeSinceCastingChanged;
    private float _previousPeriodValue;
    private bool _previousIsCastingValue;
    private bool _isAttackAnimating;
    private bool _isCastAnimating;
    private bool _timelineReversed;

    /// <summary>The timeline's last states, oldest first: they tell an attack that a cast cut short.</summary>
    private readonly AbilityUtils.RingBuffer<TimelineState> _stateHistory = new(6);

    public TimelineState timelineState => _multiTimeline.currentState;

    private bool mustStopToAttack => character.unmodifiedDefinition.movement.mustStopToAttack;
    /// <summary>
    /// An attack that needs standing still is hidden while moving, but its flag stays set, so it
    /// can show again when the character stops.
    /// </summary>
    private bool isAttackShown => _isAttackAnimating && !(mustStopToAttack && moving);

    private TimelineState wantedState =>
        character.health.isDead ? TimelineState.Disabled
        : _isCastAnimating ? moving ? TimelineState.MovingCast : TimelineState.IdleCast
        : isAttackShown ? moving ? TimelineState.MovingAttack : TimelineState.IdleAttack
        : TimelineState.Disabled;

    public void ClearAttack() => _isAttackAnimating = false;

    /// <summary>
    /// If casting is still on and settled, the next update sets the cast flag again and starts from
    /// the "in" clip.
    /// </summary>
    public void ResetAnimations() => _isAttackAnimating = _isCastAnimating = false;

    private void BuildTimelines()
    {
        _multiTimeline = new MultiTimelineAggregator(check(SceneObject.GetInChildren<Timeline>())) { log = log };
        _multiTimeline.Init(
            primaryAnimator, attackInClip, attackLoopClip, attackOutClip, castInAnimationClip, castLoopAnimationClip,
            castOutAnimationClip, movingMask, nonMovingMask, useEasing);
        TimeAttackClips();
    }

    /// <summary>
    /// The loop gets what the period leaves over. A period of 1 s with a wind-up of 0.3 and a
    /// recovery of 0.2 leaves 0.5; a period of 0.4 would leave less than nothing, so the loop takes
    /// ShortestClip.
    /// </summary>
    private void TimeAttackClips()
    {
        var attack = character.modifiedDefinition.attack;
        var (windUp, recovery) =
            (MathF.Max(attack.duration, ShortestClip), MathF.Max(attack.cooldownTime, ShortestClip));
        _previousPeriodValue = character.deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod);
        _multiTimeline.AdjustTimeScale(
            windUp, MathF.Max(_previousPeriodValue - windUp - recovery, ShortestClip), recovery);
    }

    private void HandleAttackStage(PrimaryAttackStage stage)
    {
        (_desiredState, _timeStateChanged) = (stage, SyncedTime.time);
        // Any other stage leaves _currentState behind, and UpdateAttackAndCast ends the pose once
        // idleHysteria has passed. A new warm-up before then makes the two equal again, so the
        // pose is not dropped.
        if (stage is PrimaryAttackStage.Warmup or PrimaryAttackStage.Attacking or PrimaryAttackStage.Cooldown)
            _currentState = stage;

        if (stage != PrimaryAttackStage.Warmup || (mustStopToAttack && character.GetSpeedFactor() > 0.1f))
            return;

        (_timelineReversed, _isAttackAnimating) = (false, true);
        GoTo(_multiTimeline.attackInStartTime);
    }

    /// <summary>
    /// Once set, the reversal lasts until a warm-up starts another attack from its beginning.
    /// </summary>
    private void HandleAttackInterrupted(AttackInterruptionReasons reason) =>
        _timelineReversed |= reason is not (AttackInterruptionReasons.Death or AttackInterruptionReasons.LoopEnd);

    private void UpdateAttackAndCast()
    {
        if (character.deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod) != _previousPeriodValue)
            TimeAttackClips();

        UpdateCasting();
        if (_desiredState != _currentState && SyncedTime.time > _timeStateChanged + idleHysteria)
            (_isAttackAnimating, _currentState) = (false, _desiredState);

        var previous = _multiTimeline.currentState;
        _multiTimeline.ChangeState(wantedState);
        ResumeAttackAfterCast();
        if (_multiTimeline.currentState != previous)
            _stateHistory.Push(_multiTimeline.currentState);

        KeepInLoops();
    }

    // An attack that a cast cut short, standing, plays on once the cast is over, as long as there is still a target.
    private void ResumeAttackAfterCast()
    {
        // Read in place: a history that holds a cast but no cut attack is looked at every frame.
        var states = _stateHistory;
        if (_isCastAnimating || !states.TryFind(static state => state == TimelineState.IdleCast))
            return;

        // The state after the cast must be in the history too, so the attack resumes one update
        // late. When a standing cast ends, Disabled is pushed, giving IdleAttack, IdleCast,
        // Disabled; the next update finds these three and goes back to IdleAttack.
        for (var i = 0; i + 2 < states.Count; i++)
        {
            if (states[i] != TimelineState.IdleAttack || states[i + 1] != TimelineState.IdleCast
                || states[i + 2] == TimelineState.IdleCast)
                continue;

            if (character.targeting.currentTarget is not null)
            {
                _multiTimeline.ChangeState(TimelineState.IdleAttack);
                _isAttackAnimating = true;
            }

            // Cleared with or without a target, so one cut attack gets a single chance to resume.
            _stateHistory.Clear();
            return;
        }
    }

    private void UpdateCasting()
    {
        _timeSinceCastingChanged += SyncedTime.deltaT;
        if (casting != _previousIsCastingValue)
            (_previousIsCastingValue, _timeSinceCastingChanged) = (casting, 0);

        if (_timeSinceCastingChanged <= CastingSettleTime)
            return;

        if (casting && !_isCastAnimating)
            GoTo(_multiTimeline.castInStartTime);

        _isCastAnimating = casting;
        _isAttackAnimating &= !casting;
    }

    private void KeepInLoops()
    {
        if (_isCastAnimating)
        {
            // The check runs once per update, so it turns back two frames early to stay out of the
            // "out" clip. With "out" at 4.2 s and frames of 0.02 s, that is from 4.16 s on.
            if (_multiTimeline.time >= _multiTimeline.castOutStartTime - 2 * Clock.Delta)
                GoTo(_multiTimeline.castLoopStartTime);
        }
        else if (isAttackShown && _timelineReversed)
        {
            // Runs backwards by hand, through "in" and then "preIn"; GoTo gives the time back to
            // the game clock.
            _multiTimeline.Step(-Clock.Delta);
        }
        else if (isAttackShown && attackType == PrimaryAttackType.Forge)
        {
            // This attack type repeats its loop for as long as it is shown; the others run on into
            // "out".
            if (_multiTimeline.time >= _multiTimeline.attackOutStartTime)
                GoTo(_multiTimeline.attackLoopStartTime);
        }
    }

    private void GoTo(double time)
    {
        _multiTimeline.time = time;
        _multiTimeline.SetGameTime();
    }
}
