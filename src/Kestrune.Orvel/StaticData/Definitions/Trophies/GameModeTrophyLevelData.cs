namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The trophies for a kill and for each placement, at one trophy level.</summary>
public sealed class GameModeTrophyLevelData(int killBonus, List<PlacementTrophyData> placements)
{
    public int KillBonus = killBonus;
    public List<PlacementTrophyData> Placements = placements;
}
