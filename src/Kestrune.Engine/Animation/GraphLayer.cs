namespace Kestrune.Engine.Animation;

internal sealed record GraphState(AnimationName Name, Motion Motion, AnimationName Tag, AnimationName SpeedParameter);

/// <summary>A transition; the default name as its source stands for any state.</summary>
internal sealed record GraphTransition(AnimationName From, AnimationName To, float Fade, When[] Conditions)
{
    public bool HasTrigger { get; } = Conditions.Any(condition => condition.Kind == ParameterKind.Trigger);
}

/// <summary>One state machine of a graph. It starts in its first state.</summary>
internal sealed record GraphLayer(string Name, AnimationMask? Mask = null, float Weight = 1, bool Additive = false)
{
    public List<GraphState> States { get; } = [];
    public List<GraphTransition> Transitions { get; } = [];

    public GraphState this[AnimationName name]
    {
        get
        {
            foreach (var state in States)
            {
                if (state.Name == name)
                    return state;
            }

            throw new KeyNotFoundException($"The layer \"{Name}\" has no state \"{name}\".");
        }
    }
}
