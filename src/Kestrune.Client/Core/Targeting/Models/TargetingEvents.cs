/*
 * Gathers the events that Targeting raises when its target, line of sight or readiness changes.
 */
namespace Kestrune.Core.Model;

public sealed class TargetingEvents : Events
{
    /// <summary>Also raised when the same target is set again.</summary>
    public Event<Character?> onCurrentTargetChanged = new("TargetingEvents.onCurrentTargetChanged");

    public Event onTargetToggle = new("TargetingEvents.onTargetToggle");
    public Event onLineOfSightChanged = new("TargetingEvents.onLineOfSightChanged");
    public Event onCanAttackChanged = new("TargetingEvents.onCanAttackChanged");
    public Event onWithinAttackRangeChanged = new("TargetingEvents.onWithinAttackRangeChanged");
    /// <summary>
    /// Raised after every poll, changed or not, once the interruption reason is up to date.
    /// </summary>
    public Event onCanAttackPolled = new("TargetingEvents.onCanAttackPolled");
}
