namespace Kestrune.Engine.Animation;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A parameter with its value; bools and triggers are 0 or 1.</summary>
public readonly record struct AnimatorParameter(AnimationName Name, ParameterKind Kind, float Value);
