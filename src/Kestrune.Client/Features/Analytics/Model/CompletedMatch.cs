namespace Kestrune.FeatureAnalytics.Model;

/// <summary>What analytics learn of a match that the local player finished. Times are seconds.</summary>
/// <param name="timeLived">-1 in modes where heroes respawn.</param>
public sealed record CompletedMatch(
    string matchId,
    string arena,
    string gameMode,
    int position,
    int kills,
    AnMatchResult result,
    float timeLived,
    float timeInMatch,
    int deaths,
    float damage,
    IReadOnlyList<string> abilities,
    int abilityTokensPickedUp,
    string heroId,
    float totalXpEarned,
    string? ascensionLevel,
    float trophyDelta,
    float trophyTotal);
