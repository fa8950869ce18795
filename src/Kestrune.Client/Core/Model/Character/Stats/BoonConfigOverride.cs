namespace Kestrune.Core.Model.CombatValues;

/// <summary>Tuning that replaces the numbers of the boon whose id is this record's code name.</summary>
public sealed class BoonConfigOverride : Definition
{
    public float durationSeconds;
    public float timeBetweenTicks;
    public float value;
    public float size;
}
