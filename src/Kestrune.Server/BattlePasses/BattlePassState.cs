/*
 * Holds a player's progress in one pass; points are a running total and the claimed sets hold tier
 * numbers.
 */
namespace Kestrune.Server.BattlePasses;

internal sealed class BattlePassState
{
    public int Points { get; set; }
    public bool IsPremium { get; set; }
    public SortedSet<int> ClaimedFree { get; set; } = [];
    public SortedSet<int> ClaimedPremium { get; set; } = [];
    public List<MissionState> Missions { get; set; } = [];
}
