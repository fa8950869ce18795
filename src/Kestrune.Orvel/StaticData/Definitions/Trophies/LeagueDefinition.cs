namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One stretch of the trophy road.</summary>
public sealed class LeagueDefinition(List<RawLeagueMilestoneDefinition> milestones)
{
    public List<RawLeagueMilestoneDefinition> Milestones = milestones;
}
