namespace Kestrune.FeatureTeamNPCs;

/// <summary>The team of a spawn point's creatures; its value is the index of the team, from 0.</summary>
public enum TeamNumber
{
    Team1,
    Team2,
    Team3,
    Team4,
    Team5,
    Team6,
    Team7,
    Team8,
    Team9,
    Team10,
}
