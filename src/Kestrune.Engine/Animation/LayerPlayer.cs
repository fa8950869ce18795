using System.Runtime.InteropServices;

namespace Kestrune.Engine.Animation;

/// <summary>Runs one layer's state machine for one animator.</summary>
internal sealed class LayerPlayer
{
    // Transitions that lead in a circle must not hang the frame.
    private const int MostHops = 8;

    private readonly GraphLayer _layer;
    private readonly ParameterSet _parameters;

    // The current state comes last; those before it are fading out.
    private readonly List<Playing> _playing = new(4);
    private float _fade;

    // The transitions that may leave the current state, in the layer's order: asked for several times a frame.
    private readonly List<GraphTransition> _leaving = [];
    private AnimationName _leavingFrom;
    private int _leavingOf = -1;

    // What the last search that found no transition due was made with: the same again finds none. Progress counts
    // only where a condition reads it, so a state that plays on between the thresholds of those stays settled.
    private AnimationName _settledIn;
    private float _settledFrom = float.NaN;
    private float _settledTo = float.NaN;
    private int _settledVersion;
    private int _settledOf = -1;

    public LayerPlayer(GraphLayer layer, ParameterSet parameters)
    {
        (_layer, _parameters, Weight) = (layer, parameters, layer.Weight);
        Restart();
    }

    public float Weight { get; set; }

    public AnimatorState State =>
        new(Current.State.Name, Current.State.Tag, Current.Progress, MixOf(Current).Length, _playing.Count > 1);

    private ref Playing Current => ref CollectionsMarshal.AsSpan(_playing)[^1];

    public void Restart() =>
        Enter(_layer.States.Count > 0 ? _layer.States[0] : new(default, new AnimationClip(""), default, default), 0);

    public void Play(AnimationName state, float fade, float progress)
    {
        Enter(_layer[state], fade);
        Current.Progress = progress;
    }

    public void TakeDueTransitions()
    {
        if (IsSettled())
            return;
        for (var hops = 0; hops < MostHops; hops++)
        {
            if (DueTransition() is not { } transition)
            {
                Settle();
                return;
            }

            ConsumeTriggers(transition);
            Enter(_layer[transition.To], transition.Fade);
        }
    }

    /// <summary>Notes that no transition is due, so that <see cref="IsSettled"/> skips the same search again.</summary>
    private void Settle()
    {
        _settledIn = Current.State.Name;
        (_settledFrom, _settledTo) = ProgressWithSameOutcome();
        (_settledVersion, _settledOf) = (_parameters.Version, _layer.Transitions.Count);
    }

    // A trigger is spent by the transition that it lets through.
    private void ConsumeTriggers(GraphTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Kind == ParameterKind.Trigger)
                _parameters.Set(new AnimatorParameter(condition.Parameter, condition.Kind, 0));
        }
    }

    private bool IsSettled() =>
        _settledOf == _layer.Transitions.Count && _settledVersion == _parameters.Version
        && _settledIn == Current.State.Name && _settledFrom <= Current.Progress && Current.Progress <= _settledTo;

    /// <summary>The progress around the current one over which every way out holds or fails as it does now.</summary>
    private (float From, float To) ProgressWithSameOutcome()
    {
        var progress = Current.Progress;
        if (float.IsNaN(progress))
            return (float.NaN, float.NaN);
        var (from, to) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var transition in Leaving(Current.State.Name))
        {
            foreach (var condition in transition.Conditions)
                condition.KeepOutcome(progress, ref from, ref to);
        }

        return (from, to);
    }

    /// <summary>Time left over at a state's end goes to the next, so one long step plays a whole chain.</summary>
    public void Advance(float seconds, Queue<Action<Animator>> events)
    {
        for (var hops = 0; seconds > 0 && hops < MostHops; hops++)
        {
            var (from, rate) = (Current.Progress, RateOf(Current));
            var untilEnd = from < 1 && rate > 0 ? (1 - from) / rate : float.PositiveInfinity;
            var step = MathF.Min(seconds, untilEnd);
            Move(step);
            if (step == untilEnd)
                Current.Progress = 1;
            MixOf(Current).Leader.QueueEvents(from, Current.Progress, events);
            seconds -= step;
            TakeDueTransitions();
        }
    }

    public void AddTo(PoseMixer mixer)
    {
        if (Weight <= 0)
            return;
        foreach (ref var playing in CollectionsMarshal.AsSpan(_playing))
        {
            var (first, second, share) = MixOf(playing);
            if (ReferenceEquals(first, second) && playing.Weight > 0)
            {
                // One clip alone, the usual case: its bindings are kept, not looked up again.
                if (!ReferenceEquals(playing.Bound, first))
                    (playing.Bound, playing.Bindings) = (first, mixer.BindingsOf(first, _layer.Mask));
                mixer.Add(playing.Bindings!, first.TimeAt(playing.Progress), playing.Weight * (1 - share));
                mixer.Add(playing.Bindings!, second.TimeAt(playing.Progress), playing.Weight * share);
                continue;
            }

            mixer.Add(first, _layer.Mask, first.TimeAt(playing.Progress), playing.Weight * (1 - share));
            mixer.Add(second, _layer.Mask, second.TimeAt(playing.Progress), playing.Weight * share);
        }

        mixer.EndLayer(Weight, _layer.Additive);
    }

    private ClipMix MixOf(in Playing playing) => playing.State.Motion.Mix(_parameters);

    /// <summary>Laps a second. A still pose is over in an instant.</summary>
    private float RateOf(in Playing playing)
    {
        var speed = playing.State.SpeedParameter == default ? 1 : _parameters[playing.State.SpeedParameter];
        return speed / MathF.Max(MixOf(playing).Length, 0.001f);
    }

    private void Enter(GraphState state, float fade)
    {
        if (fade <= 0)
            _playing.Clear();
        _fade = fade;
        _playing.Add(new Playing { State = state, Weight = fade <= 0 ? 1 : 0 });
    }

    private void Move(float seconds)
    {
        var before = Current.Weight;
        var after = before < 1 ? MathF.Min(before + seconds / _fade, 1) : 1;
        if (after == 1)
            _playing.RemoveRange(0, _playing.Count - 1);
        foreach (ref var playing in CollectionsMarshal.AsSpan(_playing))
        {
            playing.Progress += seconds * RateOf(playing);
            playing.Weight *= after < 1 ? (1 - after) / (1 - before) : 1;
        }

        Current.Weight = after;
    }

    private GraphTransition? DueTransition()
    {
        var current = Current.State.Name;
        var alreadyThere = false;
        foreach (var transition in Leaving(current))
        {
            var fromAny = transition.From == default;
            if ((fromAny && alreadyThere) || !Holds(transition))
                continue;
            if (!fromAny || transition.To != current || transition.HasTrigger)
                return transition;
            alreadyThere = true;
        }

        return null;
    }

    private ReadOnlySpan<GraphTransition> Leaving(AnimationName state)
    {
        var all = _layer.Transitions;
        if (state != _leavingFrom || all.Count != _leavingOf)
        {
            (_leavingFrom, _leavingOf) = (state, all.Count);
            _leaving.Clear();
            foreach (var transition in all)
            {
                if (transition.From == default || transition.From == state)
                    _leaving.Add(transition);
                foreach (var condition in transition.Conditions)
                {
                    if (condition.Parameter != default)
                        _parameters.Watch(condition.Parameter);
                }
            }
        }

        return CollectionsMarshal.AsSpan(_leaving);
    }

    private bool Holds(GraphTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(_parameters, Current.Progress))
                return false;
        }

        return true;
    }

    private struct Playing
    {
        public GraphState State;
        public float Progress;
        public float Weight;

        // The mixer's bindings for a state of one clip, asked for every frame.
        public AnimationClip? Bound;
        public PoseMixer.Binding[]? Bindings;
    }
}
