namespace Kestrune.Engine.Animation;

/// <summary>
/// Plays a graph on its object and those below. Disabling it pauses it. Deactivating its object sends every layer back
/// to its first state and clears the triggers; other parameters keep their values.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly AnimationGraph _graph;
    private readonly ParameterSet _parameters;
    private readonly LayerPlayer[] _layers;
    private readonly Queue<Action<Animator>> _dueEvents = new(4);
    private PoseMixer? _mixer;

    public Animator(AnimationGraph graph)
    {
        _graph = graph;
        _parameters = new ParameterSet(graph.Parameters);
        _layers = [.. graph.Layers.Select(layer => new LayerPlayer(layer, _parameters))];
    }

    /// <summary>Plays one clip whenever the object becomes active.</summary>
    public Animator(AnimationClip clip) : this(new AnimationGraph().State(clip))
    {
    }

    public float Speed { get; set; } = 1;

    /// <summary>Whether it ignores the time scale.</summary>
    public bool UsesRealTime { get; set; }

    public int LayerCount => _layers.Length;
    public ReadOnlySpan<AnimatorParameter> Parameters => _parameters.All;

    internal List<TimelineTrack> Tracks { get; } = [];
    internal bool AwaitsFirstPose { get; private set; }

    public void Set(AnimatorParameter parameter) => _parameters.Set(parameter);
    public void SetFloat(AnimationName name, float value) => Set(new(name, ParameterKind.Float, value));
    public void SetInt(AnimationName name, int value) => Set(new(name, ParameterKind.Int, value));
    public void SetBool(AnimationName name, bool value) => Set(new(name, ParameterKind.Bool, value ? 1 : 0));
    public void SetTrigger(AnimationName name) => Set(new(name, ParameterKind.Trigger, 1));
    public void ClearTrigger(AnimationName name) => Set(new(name, ParameterKind.Trigger, 0));

    public int GetInt(AnimationName name) => (int)_parameters[name];
    public bool GetBool(AnimationName name) => _parameters[name] != 0;

    public float GetLayerWeight(int layer) => _layers[layer].Weight;
    public void SetLayerWeight(int layer, float weight) => _layers[layer].Weight = Scalar.Clamp01(weight);

    /// <summary>Transitions that are due are taken first, so a parameter just set already shows.</summary>
    public AnimatorState StateOf(int layer = 0)
    {
        _layers[layer].TakeDueTransitions();
        return _layers[layer].State;
    }

    public bool IsIn(AnimationName state, int layer = 0) => StateOf(layer).Name == state;

    /// <summary>Never true on an inactive object, where the state could not end for whoever waits on it.</summary>
    public bool HasTag(AnimationName tag, int layer = 0) => SceneObject.IsActive && StateOf(layer).Tag == tag;

    /// <summary>Enters a state whatever the transitions say.</summary>
    public void Play(AnimationName state, float fade = 0, int layer = 0, float progress = 0) =>
        _layers[layer].Play(state, fade, progress);

    /// <summary>Moves on at once, besides what each frame does: writes the pose, then raises events.</summary>
    public void Advance(float seconds)
    {
        var mixer = _mixer ??= Bind();
        AwaitsFirstPose = false;
        foreach (var layer in _layers)
        {
            layer.TakeDueTransitions();
            layer.Advance(seconds, _dueEvents);
            layer.AddTo(mixer);
        }

        foreach (var track in Tracks)
            track.AddTo(mixer, _dueEvents);
        mixer.Write();
        RaiseEvents();
    }

    protected override void OnEnable()
    {
        AwaitsFirstPose = true;
        World.Current.Get<AnimationSystem>().Animators.Add(this);
    }

    protected override void OnDisable()
    {
        if (SceneObject.IsActive)
            return;
        _parameters.ClearTriggers();
        foreach (var layer in _layers)
            layer.Restart();
    }

    private PoseMixer Bind()
    {
        var mixer = new PoseMixer(SceneObject);
        foreach (var layer in _graph.Layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var clip in state.Motion.Clips)
                    mixer.Prepare(clip, layer.Mask);
            }
        }

        return mixer;
    }

    private void RaiseEvents()
    {
        while (_dueEvents.TryDequeue(out var raise))
        {
            try
            {
                raise(this);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, this);
            }
        }
    }
}
