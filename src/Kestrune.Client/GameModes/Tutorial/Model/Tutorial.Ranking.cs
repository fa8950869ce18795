/*
 * Turns the order of deaths into final ranks and rewards for the tutorial's matches. Balanced
 * teams are ranked by the death match rules. Otherwise RankBySurvival ranks the heroes from
 * _deathOrder, which HandleCharacterDeath fills, and each rank becomes a result in
 * _playerRanksMap.
 */
using Kestrune.GameModeDeathMatch;

namespace Kestrune.GameModeTutorial.Model;

public sealed partial class Tutorial
{
    private const int RewardedRanks = 3;
    private const int MatchesWithLimitedRewards = 2;

    /// <summary>A player id for every death.</summary>
    private readonly List<string> _deathOrder = [];

    private bool hasBalancedTeams => arena.definition.teamMode == TeamMode.BalancedTeams;
    private CharacterList heroes => arena.characters.heroCharacters;

    /// <summary>The first to fall is last, and whoever stands at the end is first, even after a resurrection.</summary>
    internal static Dictionary<string, int> RankBySurvival(
        IReadOnlyList<(string Id, bool IsAlive)> players, IEnumerable<string> deathOrder)
    {
        // Keeps each id's first death and drops whoever is alive now. With players A to D, deaths
        // B, C, B, A and C back alive, B and A remain: B gets 4-1-0=3, A gets 2, and C and D share
        // 0.
        var fallen = deathOrder.Distinct().Where(id => players.Contains((id, false))).ToList();
        return players.ToDictionary(
            player => player.Id, player => fallen.IndexOf(player.Id) is >= 0 and var at ? players.Count - 1 - at : 0);
    }

    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId)
    {
        if (hasBalancedTeams)
        {
            DeathMatch.RankByTeams(arena, _teams, _playerRanksMap, ref matchEndData, quittingPlayerId: null);
            return;
        }

        var players = heroes.Select(hero => (hero.playerID, hero.health.isAlive)).ToList();
        foreach (var (id, rank) in RankBySurvival(players, _deathOrder))
        {
            // Ranks start at 0, so ranks 0 to 2 are rewarded in the first two matches and everyone
            // from the third.
            _playerRanksMap[id] = GameModePlayerResult.At(
                rank,
                isWinner: rank == 0 && matchEndData.winnerDetermined,
                isRewarded: rank < RewardedRanks || GetFtueMatchNumber() > MatchesWithLimitedRewards);
        }
    }
}
