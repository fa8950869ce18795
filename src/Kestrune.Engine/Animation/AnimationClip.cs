namespace Kestrune.Engine.Animation;

/// <summary>
/// Curves and events over a stretch of time, shared by any number of animators. <see cref="On(string, bool)"/>,
/// <see cref="Eased"/> and <see cref="During"/> set the scene for the tracks that follow them.
/// </summary>
public sealed class AnimationClip(string name, float length = 0) : Motion
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<(float Time, Action<Animator> Raise)> _events = [];
    private AnimationTarget _target;
    private Ease _ease = Ease.InOut;
    private (float From, float To) _window = (0, length);

    public string Name { get; } = name;

    /// <summary>In seconds; 0 for a still pose.</summary>
    public float Length { get; } = length;

    public bool Loops { get; private set; }

    internal List<ClipTrack> Tracks => _tracks;
    internal override IEnumerable<AnimationClip> Clips => [this];

    public AnimationClip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Turns to an object below the animator, by name or path; "" is the animator's own.</summary>
    /// <param name="optional">Whether an animator may lack it without an error.</param>
    public AnimationClip On(string target, bool optional = false) => On(new AnimationTarget(null, target, optional));

    public AnimationClip On(SceneObject target) => On(new AnimationTarget(target, null));

    /// <summary>The pace from key to key; smooth at both ends until this is called.</summary>
    public AnimationClip Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>The seconds over which untimed values are spread, until the next target.</summary>
    public AnimationClip During(float from, float to)
    {
        _window = (from, to);
        return this;
    }

    /// <summary>Passes through the values at even intervals.</summary>
    public AnimationClip Animate<T>(AnimatedProperty<T> property, params T[] values) where T : struct
    {
        var interval = (_window.To - _window.From) / Math.Max(values.Length - 1, 1);
        return Animate(property, [.. values.Select((value, index) => (_window.From + index * interval, value))]);
    }

    /// <summary>Passes through keys, given in rising seconds. Tracks on one property of one object add up.</summary>
    public AnimationClip Animate<T>(AnimatedProperty<T> property, params (float Time, T Value)[] keys) where T : struct
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        var packed = Array.ConvertAll(keys, key => (key.Time, AnimatedProperty<T>.Pack(key.Value)));
        _tracks.Add(new ClipTrack(_target, property, typeof(T) == typeof(bool) ? Ease.Step : _ease, packed));
        return this;
    }

    /// <summary>Runs an action whenever playback passes the time going forward.</summary>
    public AnimationClip Call(float time, Action action) => AddEvent(time, _ => action());

    /// <summary>Calls the nearest such behaviour: on the animator's object, above it, or else below it.</summary>
    public AnimationClip Call<T>(float time, Action<T> action) where T : class => AddEvent(time, animator =>
        action(animator.SceneObject.GetInParents<T>()
            ?? animator.SceneObject.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The clip \"{Name}\" finds no {typeof(T).Name} to call.")));

    public override string ToString() => Name;

    internal override ClipMix Mix(ParameterSet parameters) => new(this, this, 0);

    /// <summary>The clip's second at a progress counted in laps.</summary>
    internal float TimeAt(float progress) =>
        Length * (Loops ? progress - MathF.Floor(progress) : Scalar.Clamp01(progress));

    /// <summary>Queues the events from one progress up to, but not at, another; the end counts on arrival.</summary>
    internal void QueueEvents(float from, float to, Queue<Action<Animator>> queue)
    {
        foreach (var (time, raise) in _events)
        {
            var due = Length > 0 ? time / Length : 0;
            if (Loops)
                due += MathF.Ceiling(from - due);
            if (!Loops && due >= 1 ? from < 1 && to >= 1 : from <= due && due < to)
                queue.Enqueue(raise);
        }
    }

    private AnimationClip On(AnimationTarget target)
    {
        _target = target;
        return During(0, Length);
    }

    private AnimationClip AddEvent(float time, Action<Animator> raise)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        return this;
    }
}
