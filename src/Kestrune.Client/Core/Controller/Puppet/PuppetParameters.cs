/*
 * Names the animator parameters, each after its own field through nameof, so renaming a field also
 * renames the parameter that the graph must have. PuppetAnimationController writes them all, and
 * reads Jump and Airborne back to tell whether the puppet is airborne.
 */
namespace Kestrune.Core.Controller;

/// <summary>The animator parameters that a puppet's graph is driven by.</summary>
public static class PuppetParameters
{
    public static readonly AnimationName MovementMultiplier = nameof(MovementMultiplier);
    public static readonly AnimationName ForwardMotion = nameof(ForwardMotion);
    public static readonly AnimationName CombatReady = nameof(CombatReady);
    public static readonly AnimationName Dead = nameof(Dead);
    public static readonly AnimationName Jump = nameof(Jump);
    public static readonly AnimationName Airborne = nameof(Airborne);
    public static readonly AnimationName ClimbingLadder = nameof(ClimbingLadder);
    public static readonly AnimationName Zipline = nameof(Zipline);
    public static readonly AnimationName ClimbingMultiplier = nameof(ClimbingMultiplier);
    public static readonly AnimationName Win = nameof(Win);
}
