/*
 * Carries one mission cycle's settings from the constructor into readonly fields, without checking
 * or copying them. The JSON reader matches constructor parameters to fields by name, ignoring
 * case, so the two must be renamed together.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A set of missions that is drawn anew every period.</summary>
public sealed class MissionCycleDefinition(
    BasicDefinitionData basic,
    MissionCycleType cycle,
    int cycleStart,
    int cycleLength,
    bool premiumOnly,
    ushort pointsGivenPerMission,
    byte numberOfMissions,
    byte targetMultiplier,
    string[] missionsCodeNames)
{
    public readonly BasicDefinitionData Basic = basic;
    public readonly MissionCycleType Cycle = cycle;
    public readonly int CycleStart = cycleStart;
    public readonly int CycleLength = cycleLength;
    public readonly bool PremiumOnly = premiumOnly;
    public readonly ushort PointsGivenPerMission = pointsGivenPerMission;
    public readonly byte NumberOfMissions = numberOfMissions;
    public readonly byte TargetMultiplier = targetMultiplier;
    /// <summary>
    /// Readonly fixes the reference alone; the elements stay replaceable, and the array is the
    /// caller's own.
    /// </summary>
    public readonly string[] MissionsCodeNames = missionsCodeNames;
}
