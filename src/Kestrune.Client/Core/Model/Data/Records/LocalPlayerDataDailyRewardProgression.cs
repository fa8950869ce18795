/*
 * Records the claim progress in one reward calendar, with the last claim time in UTC ticks.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataDailyRewardProgression(
    string calendarCodeName, int nextRewardToClaimIndex, long lastClaimTimeUTCTicks);
