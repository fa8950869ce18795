namespace Kestrune.Engine.Animation;

/// <summary>Where a layer stands. During a cross-fade this is the state being entered.</summary>
/// <param name="Progress">Laps played: 1 at the clip's end, and growing beyond it.</param>
/// <param name="Length">Seconds for one lap at normal speed.</param>
public readonly record struct AnimatorState(
    AnimationName Name,
    AnimationName Tag,
    float Progress,
    float Length,
    bool IsFading);
