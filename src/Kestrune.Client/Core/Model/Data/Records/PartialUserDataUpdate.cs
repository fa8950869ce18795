/*
 * Carries player data to LocalPlayerData and its subcomponents, each of which picks out the
 * members it looks after. Null means absent, so an empty list still counts as present and replaces
 * the old one.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureMissions.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// The one record in which player data enters the client. An absent member leaves that state alone; a present one
/// replaces it whole.
/// </summary>
public sealed class PartialUserDataUpdate
{
    /// <summary>
    /// Makes LocalPlayerData keep this object as latestUserData. Nothing is carried over from the
    /// previous one, so set it only on a complete profile.
    /// </summary>
    public bool isFullProfile;
    public string? id;
    public string? displayName;
    public LocalPlayerDataProgressionItem[]? abilitiesProgression;
    public List<LocalPlayerDataAscensionProgression>? ascensions;
    public BattlepassProgression? battlepassProgression;
    public List<LocalPlayerDataDailyRewardProgression>? activeCalendars;
    public LocalPlayerDataProgressionItem[]? featureProgression;
    public LocalPlayerDataHeroProgression? heroProgression;
    public List<string>? menuTutorialProgression;
    public UserDataMetrics? metricsData;
    public LocalPlayerDataLevelProgression? levelProgression;
    public LocalPlayerDataTrophyRoadProgression? trophyRoadData;
    public UserJourneyData? userJourneyData;
    public List<MissionProgressionData>? missionProgression;
    public string? gameModeSelection;
    public string? heroId;
    public Dictionary<string, string?>? heroSkins;
    public LocalPlayerDataEquippedAbilities? equippedAbilities;
    /// <summary>
    /// LocalPlayerData creates this when it is null and changes it in place as flags are set and
    /// cleared.
    /// </summary>
    public HashSet<int>? clientStorageFlags;
    public Dictionary<string, long>? wallet;
}
