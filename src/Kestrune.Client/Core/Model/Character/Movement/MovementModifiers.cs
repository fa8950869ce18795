namespace Kestrune.Core.Model;

/// <summary>The speed multipliers that zones of the ground apply, as deltas: -0.3 is 30% slower.</summary>
public sealed class MovementModifiers
{
    public float waterSpeedMultiplier;
    public float lavaSpeedMultiplier;
    public float villageBushSpeedMultiplier;
}
