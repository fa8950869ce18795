namespace Kestrune.FeatureMissions.Model;

/// <param name="heroCodeName">The hero that the mission must be played with, if any.</param>
public record struct MissionProgressionData(
    string missionCodeName,
    string missionCycleCodeName,
    int currentProgress,
    int secondaryProgress,
    long expirationTimeUtcTicks,
    bool IsCompleted,
    string? heroCodeName)
{
    /// <summary>Whether both are the same assignment, however far each has come.</summary>
    public readonly bool IsSameMissionAs(MissionProgressionData other) =>
        (missionCodeName, missionCycleCodeName, expirationTimeUtcTicks)
        == (other.missionCodeName, other.missionCycleCodeName, other.expirationTimeUtcTicks);
}
