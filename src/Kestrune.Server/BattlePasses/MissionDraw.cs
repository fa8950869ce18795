/*
 * Keeps a player's missions for the current pass up to date. RenewMissions drops missions that
 * have expired or lost their definition, then asks EndOfPeriod, for each cycle left without
 * missions, when its period ends, and has Draw pick new ones that last until then. Nothing is
 * drawn without a running pass or the battle pass feature.
 */
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;
using Kestrune.Server.Progression;

namespace Kestrune.Server.BattlePasses;

/// <summary>Gives the player new missions whenever a cycle begins a new period.</summary>
internal static class MissionDraw
{
    private const int DaysPerWeek = 7;

    /// <summary>A Sunday, from which the periods are counted.</summary>
    private static readonly DateTimeOffset FirstDay = new(1970, 1, 4, 0, 0, 0, TimeSpan.Zero);

    public static void RenewMissions(this Player player)
    {
        if (player.CurrentPass() is not { } pass)
            return;

        var (progress, data) = (player.ProgressIn(pass), player.Data);
        // Completed missions stay until they expire, which keeps their cycle from being drawn
        // again within the same period.
        progress.Missions.RemoveAll(mission =>
            mission.ExpiresAt <= player.Now
            || data.Missions.Find(mission.Id) is null
            || data.MissionCycles.Find(mission.Cycle) is null);
        if (!player.Has(GameFeature.BattlePass))
            return;

        foreach (var cycle in data.MissionCycles.Where(cycle => progress.IsPremium || !cycle.PremiumOnly))
        {
            // A season ends with the pass, so at its very last moment the end equals the present,
            // and missions drawn then would have expired already.
            if (!progress.Missions.Exists(mission => mission.Cycle == cycle.Basic.CodeName)
                && EndOfPeriod(player, pass, cycle) is { } end && end > player.Now)
                progress.Missions.AddRange(Draw(player, cycle, end));
        }
    }

    /// <summary>
    /// A pool smaller than the cycle's number of missions simply yields fewer. Heroes are picked
    /// separately for each mission, so two may share one.
    /// </summary>
    private static IEnumerable<MissionState> Draw(Player player, MissionCycleDefinition cycle, DateTimeOffset end)
    {
        var pool = cycle.MissionsCodeNames
            .Select(name => player.Data.Missions[name])
            .Where(mission => mission.LevelRequirement <= player.Level())
            .Where(mission => string.IsNullOrEmpty(mission.GameMode) || player.CanSelect(mission.GameMode))
            .ToArray();
        player.Random.Shuffle(pool);
        return pool.Take(cycle.NumberOfMissions).Select(mission => new MissionState
        {
            Id = mission.Basic.CodeName,
            Cycle = cycle.Basic.CodeName,
            Hero = mission.IsHeroSpecificMission ? player.Random.Pick([.. player.HeroNames(unlocked: true)]) : null,
            ExpiresAt = end,
        });
    }

    /// <summary>
    /// Null while the cycle rests. Its length counts days or weeks, by its kind, and its start counts days from Sunday.
    /// </summary>
    private static DateTimeOffset? EndOfPeriod(Player player, BattlePassDefinition pass, MissionCycleDefinition cycle)
    {
        var today = player.Now.StartOfDay(player.Data.Revision.MissionDefinitions.resetTimeUTCHourOffset);
        // A length below 1 would make the remainder in EndOfBlock divide by zero.
        var length = Math.Max(1, cycle.CycleLength);
        return cycle.Cycle switch
        {
            MissionCycleType.Daily => EndOfBlock(length),
            MissionCycleType.DailyWeekend when today.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday =>
                today.AddDays(1),
            MissionCycleType.Weekly => EndOfBlock(length * DaysPerWeek),
            MissionCycleType.Season => new DateTimeOffset(pass.EndDate.dateTime, TimeSpan.Zero),
            _ => null,
        };

        DateTimeOffset EndOfBlock(int days)
        {
            // For a one-week cycle starting on day 1, a Wednesday gives (3 - 1) % 7 = 2 days
            // elapsed, so the period ends in 5 days, on Monday. On a Sunday the remainder is -1,
            // which the next line turns into 6, leaving 1 day.
            var elapsed = ((today - FirstDay).Days - cycle.CycleStart) % days;
            return today.AddDays(days - (elapsed + days) % days);
        }
    }
}
