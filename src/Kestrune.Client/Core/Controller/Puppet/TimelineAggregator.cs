/*
 * Lays four clips end to end on one track of a shared timeline, so that an attack or cast is
 * played by moving the timeline's time. The constructor adds the clips, and AdjustTimeScale then
 * gives them their starts, durations and speeds, on which the start times read by callers depend.
 */
namespace Kestrune.Core.Controller;

/// <summary>One track: "in", "loop" and "out", after a "preIn" for an interrupted attack to run back into.</summary>
public sealed class TimelineAggregator
{
    private const float EASE_DURATION = 0.1f;

    private readonly TimelineClip _preIn;
    private readonly TimelineClip _in;
    private readonly TimelineClip _loop;
    private readonly TimelineClip _out;
    private readonly double _commonStartTime;
    private readonly bool _useEasing;

    public TimelineAggregator(
        Timeline director, AnimationClip inClip, AnimationClip loopClip, AnimationClip outClip, Animator animator,
        AnimationMask mask, bool useEasing)
    {
        (_commonStartTime, _useEasing) = (Math.Abs(outClip.Length - 4), useEasing);
        track = director.AddTrack($"{loopClip.Name}_{mask.Name}", animator, mask);
        (_preIn, _in) = (track.Add("preIn", outClip), track.Add("in", inClip));
        (_loop, _out) = (track.Add("loop", loopClip), track.Add("out", outClip));
    }

    public TimelineTrack track { get; }
    public double inStartTime => _in.Start;
    public double loopStartTime => _loop.Start;
    public double outStartTime => _out.Start;
    public double endTime => _out.End;

    public void AdjustTimeScale(float inTime, float loopTime, float outTime)
    {
        // With an "out" clip of 1 s, _commonStartTime is 3. An outTime of 0.3 then puts "preIn" at
        // 2.7 to 3, and "in" starts at 3 for any outTime up to 3.
        Stretch(_preIn, Math.Abs(outTime - _commonStartTime), outTime);
        Stretch(_in, _preIn.End, inTime);
        Stretch(_loop, _in.End, loopTime);
        Stretch(_out, _loop.End, outTime);
        if (_useEasing)
            (_in.EaseIn, _out.EaseOut) = (EaseOf(inTime), EaseOf(outTime));
    }

    /// <summary>
    /// Gives 0 for 0.05 s, 0.075 for 0.15 s, and 0.1 from 0.2 s upwards, so easing takes at most
    /// half the clip.
    /// </summary>
    private static float EaseOf(float seconds) => seconds < EASE_DURATION ? 0 : MathF.Min(seconds / 2, EASE_DURATION);

    /// <summary>
    /// A clip of 2 s squeezed into 0.5 s plays at a TimeScale of 4. The seconds must be above zero.
    /// </summary>
    private static void Stretch(TimelineClip clip, double start, float seconds) =>
        (clip.Start, clip.Duration, clip.TimeScale) = (start, seconds, clip.Source.Length / seconds);
}
