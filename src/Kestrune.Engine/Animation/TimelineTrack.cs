/*
 * Shows at most one clip of the row at the timeline's current time. The timeline's Tick sets the
 * time and the span played. AddTo reads both, queues events for that span and lays the pose as one
 * layer.
 */
namespace Kestrune.Engine.Animation;

/// <summary>A row of clips on a timeline, moving what its mask allows of one animator.</summary>
public sealed class TimelineTrack
{
    private readonly List<TimelineClip> _clips = [];
    private readonly Timeline _timeline;
    private readonly AnimationMask? _mask;
    /// <summary>
    /// Last frame that queued events, so a second call in that frame adds only the pose.
    /// </summary>
    private int _eventsFrame;

    internal TimelineTrack(Timeline timeline, string name, AnimationMask? mask) =>
        (_timeline, Name, _mask) = (timeline, name, mask);

    public string Name { get; }
    public bool Muted { get; set; }

    public double End
    {
        get
        {
            var end = 0.0;
            foreach (var clip in _clips)
                end = Math.Max(end, clip.End);
            return end;
        }
    }

    /// <summary>Appends a clip at its own length.</summary>
    public TimelineClip Add(string name, AnimationClip clip)
    {
        _clips.Add(new TimelineClip(name, clip) { Start = End, Duration = clip.Length });
        return _clips[^1];
    }

    internal void AddTo(PoseMixer mixer, Queue<Action<Animator>> events)
    {
        if (Muted || !_timeline.IsPlaying || !_timeline.IsRunning)
            return;
        var (time, (from, to)) = (_timeline.Time, _timeline.Played);
        TimelineClip? shown = null;
        foreach (var clip in _clips)
        {
            // Progress is clamped to the clip: one second starting at 2, unscaled, turns a frame
            // from 1.9 to 2.1 into 0 to 0.1.
            if (_eventsFrame != Clock.Frame && from < clip.End && to > clip.Start)
                clip.Source.QueueEvents(clip.ProgressAt(from), clip.ProgressAt(to), events);
            // Where clips overlap, the one added last wins.
            if (clip.Start <= time && time <= clip.End)
                shown = clip;
        }

        _eventsFrame = Clock.Frame;
        if (shown is null)
            return;
        mixer.Add(shown.Source, _mask, shown.Source.TimeAt(shown.ProgressAt(time)), shown.WeightAt(time));
        // At a fade weight of 0.25, the layers below keep 0.75.
        mixer.EndLayer(1, additive: false);
    }
}
