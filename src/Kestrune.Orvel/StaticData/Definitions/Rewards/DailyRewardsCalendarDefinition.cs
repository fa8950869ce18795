namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A run of daily rewards, and the calendar that follows it.</summary>
public sealed class DailyRewardsCalendarDefinition(
    string codeName,
    string nextCalendarCodeName,
    List<NumberedBundleDefinition> rewardBundles,
    string calendarViewType)
{
    public string CalendarViewType = calendarViewType;
    public string CodeName = codeName;
    public string NextCalendarCodeName = nextCalendarCodeName;
    public List<NumberedBundleDefinition> RewardBundles = rewardBundles;
}
