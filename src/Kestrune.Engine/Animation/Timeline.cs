namespace Kestrune.Engine.Animation;

/// <summary>
/// Plays clips laid out on tracks, over whatever their animators' layers do. It holds its last frame at the end, and
/// moves nothing while stopped.
/// </summary>
public sealed class Timeline : Behaviour
{
    private readonly List<TimelineTrack> _tracks = [];

    public bool IsPlaying { get; private set; }

    /// <summary>While set, time moves only when it is written.</summary>
    public bool IsManual { get; set; }

    /// <summary>In seconds. Writing it, forward or back, raises no events.</summary>
    public double Time
    {
        get;
        set => field = Math.Max(value, 0);
    }

    /// <summary>The end of the last clip, muted or not.</summary>
    public double Duration
    {
        get
        {
            var end = 0.0;
            foreach (var track in _tracks)
                end = Math.Max(end, track.End);
            return end;
        }
    }

    /// <summary>The seconds that this frame played through.</summary>
    internal (double From, double To) Played { get; private set; }

    /// <summary>Later tracks override earlier ones.</summary>
    public TimelineTrack AddTrack(string name, Animator animator, AnimationMask? mask = null)
    {
        var track = new TimelineTrack(this, name, mask);
        _tracks.Add(track);
        animator.Tracks.Add(track);
        return track;
    }

    /// <summary>Plays on from <see cref="Time"/>.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Lets go of the animators and rewinds.</summary>
    public void Stop() => (IsPlaying, Time) = (false, 0);

    internal void Tick()
    {
        var from = Time;
        if (IsPlaying && !IsManual)
            Time = Math.Min(Time + Clock.Delta, Duration);
        Played = (from, Time);
    }

    protected override void OnEnable() => World.Current.Get<AnimationSystem>().Timelines.Add(this);
}
