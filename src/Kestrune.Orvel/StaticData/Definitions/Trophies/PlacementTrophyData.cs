namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The trophies for one placement; negative for a loss.</summary>
public sealed class PlacementTrophyData(int trophiesGained)
{
    public int TrophiesGained = trophiesGained;
}
