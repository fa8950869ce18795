using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.FeatureMissions.Model;

/// <summary>A period in which the player is dealt a set of missions.</summary>
public sealed class MissionCycleDefinition : Definition
{
    public MissionCycleType cycle;
    public bool premiumOnly;
    public int pointsGivenPerMission;
    public int targetMultiplier = 1;
}
