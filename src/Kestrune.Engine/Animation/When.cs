namespace Kestrune.Engine.Animation;

/// <summary>A condition of a transition.</summary>
public readonly struct When
{
    private readonly float _min;
    private readonly float _max;

    private When(AnimationName parameter, ParameterKind kind, float min, float max = float.PositiveInfinity) =>
        (Parameter, Kind, _min, _max) = (parameter, kind, min, max);

    /// <summary>The state has played through once.</summary>
    public static When Finished => After(1);

    /// <summary>The default name stands for the state's progress.</summary>
    internal AnimationName Parameter { get; }

    internal ParameterKind Kind { get; }

    /// <summary>The state has played that share of its length.</summary>
    public static When After(float progress) => new(default, ParameterKind.Float, progress);

    public static When True(AnimationName name) => new(name, ParameterKind.Bool, 1);
    public static When False(AnimationName name) => new(name, ParameterKind.Bool, 0, 0);

    /// <summary>Taking the transition clears the trigger; until then it stays set.</summary>
    public static When Trigger(AnimationName name) => new(name, ParameterKind.Trigger, 1);

    public static When Equal(AnimationName name, int value) => new(name, ParameterKind.Int, value, value);

    internal bool Holds(ParameterSet parameters, float progress)
    {
        var value = Parameter == default ? progress : parameters[Parameter];
        return _min <= value && value <= _max;
    }

    /// <summary>
    /// Narrows a range around a progress to the part where this condition, if it reads the progress, holds or fails
    /// just as it does at that progress.
    /// </summary>
    internal void KeepOutcome(float progress, ref float from, ref float to)
    {
        if (Parameter != default)
            return;
        if (progress < _min)
            to = MathF.Min(to, MathF.BitDecrement(_min));
        else if (progress > _max)
            from = MathF.Max(from, MathF.BitIncrement(_max));
        else
            (from, to) = (MathF.Max(from, _min), MathF.Min(to, _max));
    }
}
