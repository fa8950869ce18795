namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>How often a mission cycle starts again.</summary>
public enum MissionCycleType
{
    None = 0,
    Daily = 1,
    DailyWeekend = 2,
    Weekly = 3,
    Season = 4,
}
