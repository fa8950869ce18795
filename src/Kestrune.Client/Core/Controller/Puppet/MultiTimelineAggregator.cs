namespace Kestrune.Core.Controller;

/// <summary>
/// A puppet's four tracks, for attacking and casting while standing and running. One at most is heard.
/// </summary>
public sealed class MultiTimelineAggregator(Timeline director)
{
    private readonly Dictionary<TimelineState, TimelineAggregator> _tracks = [];

    public enum TimelineState
    {
        Disabled,
        IdleAttack,
        MovingAttack,
        IdleCast,
        MovingCast,
    }

    /// <summary>Hears every change of state, when its owner asks for that much detail.</summary>
    public ILog? log { get; init; }

    public TimelineState currentState { get; private set; }
    public TimelineState previousState { get; private set; }

    public double time
    {
        get => director.Time;
        set => director.Time = value;
    }

    public double attackInStartTime => _tracks[TimelineState.IdleAttack].inStartTime;
    public double attackLoopStartTime => _tracks[TimelineState.IdleAttack].loopStartTime;
    public double attackOutStartTime => _tracks[TimelineState.IdleAttack].outStartTime;
    public double castInStartTime => _tracks[TimelineState.IdleCast].inStartTime;
    public double castLoopStartTime => _tracks[TimelineState.IdleCast].loopStartTime;
    public double castOutStartTime => _tracks[TimelineState.IdleCast].outStartTime;

    public void Init(
        Animator animator, AnimationClip attackIn, AnimationClip attackLoop, AnimationClip attackOut,
        AnimationClip castIn, AnimationClip castLoop, AnimationClip castOut, AnimationMask movingMask,
        AnimationMask nonMovingMask, bool useEasing)
    {
        _tracks[TimelineState.MovingAttack] = new(
            director, attackIn, attackLoop, attackOut, animator, movingMask, useEasing);
        _tracks[TimelineState.IdleAttack] = new(
            director, attackIn, attackLoop, attackOut, animator, nonMovingMask, useEasing);
        _tracks[TimelineState.MovingCast] = new(director, castIn, castLoop, castOut, animator, movingMask, useEasing);
        _tracks[TimelineState.IdleCast] = new(director, castIn, castLoop, castOut, animator, nonMovingMask, useEasing);
    }

    /// <summary>The seconds of an attack's three clips. A cast's are always the same.</summary>
    public void AdjustTimeScale(float inTime, float loopTime, float outTime)
    {
        foreach (var (state, track) in _tracks)
        {
            if (state is TimelineState.IdleAttack or TimelineState.MovingAttack)
                track.AdjustTimeScale(inTime, loopTime, outTime);
            else
                track.AdjustTimeScale(0.2f, 1, 0.3f);
        }
    }

    /// <summary>Keeps the time, so a swing begun on the run goes on when the character stops.</summary>
    public void ChangeState(TimelineState newState)
    {
        if (newState == currentState)
            return;

        log?.High($"[state] change prev:{previousState} current:{currentState} new:{newState}");
        (previousState, currentState) = (currentState, newState);
        foreach (var (state, aggregator) in _tracks)
            aggregator.track.Muted = state != newState;

        var remembered = time;
        if (newState == TimelineState.Disabled)
        {
            director.Stop();
        }
        else if (!director.IsPlaying)
        {
            director.Play();
            SetGameTime();
        }

        time = remembered;
    }

    /// <summary>Moves the time by hand, and leaves it in hand until <see cref="SetGameTime"/>.</summary>
    public void Step(double delta)
    {
        director.IsManual = true;
        time += delta;
    }

    public void SetGameTime() => director.IsManual = false;
}
