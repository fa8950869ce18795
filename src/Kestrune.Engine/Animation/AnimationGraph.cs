namespace Kestrune.Engine.Animation;

/// <summary>
/// States and the ways between them, in layers; any number of animators can share one. A layer starts in its first
/// state, and tries its transitions in the order they were given.
/// </summary>
public sealed class AnimationGraph
{
    private readonly List<GraphLayer> _layers = [new("Base")];
    private readonly List<AnimatorParameter> _parameters = [];
    private float _fade;

    internal IReadOnlyList<GraphLayer> Layers => _layers;
    internal IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Begins another layer, which overrides those before it or, if additive, adds to them.</summary>
    public AnimationGraph Layer(string name, AnimationMask? mask = null, float weight = 1, bool additive = false)
    {
        _layers.Add(new GraphLayer(name, mask, weight, additive));
        return this;
    }

    /// <summary>Gives a parameter a first value other than 0. Conditions declare theirs by themselves.</summary>
    public AnimationGraph Parameter(AnimationName name, float value, ParameterKind kind = ParameterKind.Float)
    {
        _parameters.RemoveAll(parameter => parameter.Name == name);
        _parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }

    /// <summary>A state named after its clip.</summary>
    public AnimationGraph State(AnimationClip clip, string? tag = null, string? then = null, string? speed = null) =>
        State(clip.Name, clip, tag, then, speed);

    /// <param name="motion">Without one, the state leaves everything at rest.</param>
    /// <param name="then">The state that follows when this one has played through.</param>
    /// <param name="speed">A float parameter, 1 at first, that multiplies the pace; it may be negative.</param>
    public AnimationGraph State(
        string name, Motion? motion = null, string? tag = null, string? then = null, string? speed = null)
    {
        _layers[^1].States.Add(new GraphState(name, motion ?? new AnimationClip(name), NameOf(tag), NameOf(speed)));
        if (speed is not null)
            Declare(new AnimatorParameter(speed, ParameterKind.Float, 1));
        return then is null ? this : Go(name, then, When.Finished);
    }

    /// <summary>The seconds of cross-fade for the transitions that follow; they cut until this is called.</summary>
    public AnimationGraph Fading(float seconds)
    {
        _fade = seconds;
        return this;
    }

    /// <summary>A transition, taken when all its conditions hold.</summary>
    public AnimationGraph Go(string from, string to, params When[] conditions) => Connect(from, to, conditions);

    /// <summary>
    /// A transition from every state. Of those that hold the first wins, even when the layer is already there; only a
    /// trigger starts the same state again.
    /// </summary>
    public AnimationGraph GoFromAny(string to, params When[] conditions) => Connect(default, to, conditions);

    /// <summary>Goes one way while a bool is true, and back when it is false.</summary>
    public AnimationGraph Toggle(string off, string on, string parameter) =>
        Go(off, on, When.True(parameter)).Go(on, off, When.False(parameter));

    private static AnimationName NameOf(string? text) => text is null ? default : new AnimationName(text);

    private AnimationGraph Connect(AnimationName from, AnimationName to, When[] conditions)
    {
        _layers[^1].Transitions.Add(new GraphTransition(from, to, _fade, conditions));
        foreach (var condition in conditions.Where(condition => condition.Parameter != default))
            Declare(new AnimatorParameter(condition.Parameter, condition.Kind, 0));
        return this;
    }

    private void Declare(AnimatorParameter parameter)
    {
        if (!_parameters.Exists(known => known.Name == parameter.Name))
            _parameters.Add(parameter);
    }
}
