/*
 * Describes one mission in mutable fields, filled by the constructor, and derives from the mission
 * type whether it is tied to a hero.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One mission. The N in its type's name is the target, the X the secondary target.</summary>
public sealed class MissionDefinition(
    BasicDefinitionData basic,
    MissionType type,
    int target,
    int secondaryTarget,
    string description,
    int levelRequirement,
    string notificationTitle,
    string notificationText,
    string? gameMode = null)
{
    public BasicDefinitionData Basic = basic;
    public MissionType Type = type;
    public int Target = target;
    public int SecondaryTarget = secondaryTarget;
    /// <summary>
    /// The only constructor parameter with a default, so JSON may leave this member out.
    /// </summary>
    public string? GameMode = gameMode;
    public string Description = description;
    public int LevelRequirement = levelRequirement;
    public string NotificationTitle = notificationTitle;
    public string NotificationText = notificationText;

    /// <summary>
    /// Computed once from the constructor's type: 4 (HealNInXBattles) gives false, 14
    /// (WinNBattlesSpecificHero) gives true. It is left out of the JSON because it follows from the
    /// type.
    /// </summary>
    [JsonIgnore]
    public bool IsHeroSpecificMission { get; } =
        type is >= MissionType.FinishNBattlesSpecificHero and <= MissionType.HealNDamageInXBattlesSpecificHero;
}
