/*
 * Holds the player's premium state, points and claimed tiers, and presents the points to the
 * experience code as the current and the previously seen total.
 */
namespace Kestrune.FeatureBattlepass.Model;

public record struct BattlepassProgression(
    bool isPremium, int accumulatedPoints, int seenPoints, List<int> claimedFreeTiers, List<int> claimedPremiumTiers)
    : IUserDataExperienceProvider
{
    public readonly int totalXp => accumulatedPoints;
    public readonly int previouslySeenTotalXp => seenPoints;

    public static BattlepassProgression CreateEmpty() => new(false, 0, 0, [], []);

    public void SetSeen() => seenPoints = accumulatedPoints;
}
