namespace Kestrune.Engine.BehaviourTrees;

/// <summary>What a change in the conditions of a sequence or selector may interrupt.</summary>
[Flags]
public enum Aborts
{
    None = 0,

    /// <summary>Its own running child: an attack ends when the target is lost.</summary>
    Self = 1,

    /// <summary>A later sibling that runs after it has ended: exploring ends when a target appears.</summary>
    LowerPriority = 2,
    Both = Self | LowerPriority,
}
