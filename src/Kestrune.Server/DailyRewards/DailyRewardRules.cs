/*
 * Opens reward calendars and pays out their bundles, one per claim. The player's Calendars hold an
 * entry for each open calendar, with the last claim time and the index of the next reward.
 * OpenCalendars creates the first entries; ClaimDailyReward moves an entry on, or replaces a
 * finished calendar with its successor.
 */
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;

namespace Kestrune.Server.DailyRewards;

/// <summary>One reward a day from each calendar. A missed day loses nothing.</summary>
internal static class DailyRewardRules
{
    public static void OpenCalendars(this Player player)
    {
        // The initial calendars open once, when the account is new, or again if the data has dropped all it had.
        var calendars = player.State.Calendars;
        // Listed in full before the removals, and counted below to tell dropped calendars from
        // finished ones.
        var dropped = calendars.Keys.Where(name => player.Data.Calendars.Find(name) is null).ToList();
        dropped.ForEach(name => calendars.Remove(name));
        if (calendars.Count > 0 || (player.State.HasOpenedCalendars && dropped.Count == 0))
            return;

        player.State.HasOpenedCalendars = true;
        // The epoch as last claim time makes the first reward claimable at once.
        foreach (var name in player.Data.Revision.DailyRewards.InitialCalendarCodeNames)
            calendars[player.Data.Calendars[name].CodeName] = new(DateTimeOffset.UnixEpoch, 0);
    }

    public static void ClaimDailyReward(this Player player, string calendarId)
    {
        var calendar = player.Data.Calendars[calendarId];
        var calendars = player.State.Calendars;
        player.Require(GameFeature.DailyRewards);
        // Takes the entry out for good unless it is put back below; a refusal after this point
        // rolls the removal back.
        if (!calendars.Remove(calendar.CodeName, out var progress))
            throw Refusal.NotNow("The calendar is not open.");
        if (progress.LastClaimTime >= player.Now.StartOfDay(player.Data.Revision.DailyRewards.ResetTimeUTCOffset))
            throw Refusal.NotNow("Today's reward is claimed already.");

        var day = progress.NextRewardToClaimIndex;
        if (calendar.RewardBundles.At(day) is { } reward)
            player.GiveBundle(reward);

        // With seven rewards, claiming index 5 stores 6, while claiming index 6 leaves the
        // calendar closed and opens the next one, whose first reward must wait for the next day.
        if (day + 1 < calendar.RewardBundles.Count)
            calendars[calendar.CodeName] = new(player.Now, day + 1);
        else if (player.Data.Calendars.Find(calendar.NextCalendarCodeName) is { } next)
            calendars.TryAdd(next.CodeName, new(player.Now, 0));
    }
}
