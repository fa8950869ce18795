namespace Kestrune.Orvel.BattlePass.API.Client;

/// <summary>The two rows of rewards. The names go into request paths as they are.</summary>
public enum BattlePassTrack
{
    free = 0,
    premium = 1,
}
