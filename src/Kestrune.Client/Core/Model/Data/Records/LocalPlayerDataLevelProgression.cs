/*
 * Holds accumulated experience and booster times, and keeps the total last seen by the player in
 * local preferences.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataLevelProgression(
    long xpBoosterExpirationUtcTicks, uint xpBoosterDurationSeconds, int accumulatedXp, List<int> claimedRewards)
    : IUserDataExperienceProvider
{
    public const string PREVIOUSLY_SEEN_XP_KEY = "LocalPlayerDataLevelProgression_previouslySeenTotalXp";

    public readonly int totalXp => accumulatedXp;
    /// <summary>
    /// Falls back to the current total, so without a stored value there is no gain to show.
    /// </summary>
    public readonly int previouslySeenTotalXp => World.Current.Preferences.GetInt(PREVIOUSLY_SEEN_XP_KEY, totalXp);

    public readonly void SetSeen() => World.Current.Preferences.Set(PREVIOUSLY_SEEN_XP_KEY, totalXp);
}
