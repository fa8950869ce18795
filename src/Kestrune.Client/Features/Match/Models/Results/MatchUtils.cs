/*
 * Gathers the outcome of a match from its arena and reshapes it for the backend.
 * GetNewPopulatedMatchEndData produces the client's summary, and
 * FilterAndConvertEventCharacterData takes such a summary, drops the players who are not to be
 * reported and converts the rest one by one. Nothing is kept between calls.
 */
using System.Globalization;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Core.Model;

public static class MatchUtils
{
    /// <summary>Stands for the backend's answer when nobody was reported.</summary>
    public static readonly EndMatchResponsePayload NoRewards = new([]);

    public static ClientMatchEndData GetNewPopulatedMatchEndData(Arena arena, ArenaQuitReason quitReason)
    {
        var data = new ClientMatchEndData { arenaQuitReason = quitReason };
        // Only the leave button names a quitter. For another reason, or when there is no local
        // character, the match is given a null id.
        var quitter = quitReason == ArenaQuitReason.LeaveMatchButtonPressed ? arena.GetLocalCharacter() : null;
        arena.match.PopulateMatchEndData(ref data, quitter?.playerID);
        return data;
    }

    /// <param name="customPlayerFilter">True for a player to leave out.</param>
    public static BackendMatchEndEventData FilterAndConvertEventCharacterData(
        Game game, Arena arena, ClientMatchEndData matchResult, Predicate<ClientMatchEndPlayerData> customPlayerFilter,
        IReadOnlySet<string> alreadyRewardedPlayerIds)
    {
        // Bots, players without a reward due and players with an empty id are dropped first, so
        // the custom filter does not see them. The query is lazy: the filter and the rewarded ids
        // are consulted when the array is built below.
        var players = matchResult.characterMatchResults
            .Where(player => player is { isHuman: true, gameModeResult.ShouldReceiveRewards: true, playerID: not "" })
            .Where(player => !customPlayerFilter(player) && !alreadyRewardedPlayerIds.Contains(player.playerID))
            .Select(player => Convert(player, matchResult.firstBloodPlayerId));
        var mode = game.staticData.gameModeDefinitionsByName[arena.definition.gameModeDefinition];
        return new BackendMatchEndEventData(
            mode.basic.codeName, mode.gameMode.progressionKey ?? "", mode.gameMode.trophyKey ?? "", [.. players],
            matchResult.winningTeamName, matchResult.matchStartTicks);
    }

    public static EndMatchPlayerConsumablesData[] ConvertFromDictionary(Dictionary<string, int> counts) =>
        [.. counts.Select(entry => new EndMatchPlayerConsumablesData(entry.Key, entry.Value))];

    /// <summary>
    /// Unknown gold counts as 0. The team number is formatted with the invariant culture, so its
    /// text does not vary with the device's language.
    /// </summary>
    private static EndMatchPlayerData Convert(ClientMatchEndPlayerData player, string? firstBloodPlayerId) => new(
        PlayerId: player.playerID,
        MatchRank: player.gameModeResult.matchRank,
        TrophyRank: player.gameModeResult.trophyRank,
        HeroPointRank: player.gameModeResult.heroPointRank,
        TeamRank: player.gameModeResult.teamRank,
        Kills: player.killCount,
        Deaths: player.deathCount,
        DamageGiven: player.totalDamage,
        HealGiven: player.totalHeal,
        GoldCollected: player.gold ?? 0,
        TimePlayedSeconds: player.survivalTime,
        HeroCodeName: player.characterCodeName,
        FirstDamage: firstBloodPlayerId == player.playerID,
        Won: player.gameModeResult.ConsiderAsWinner,
        ConsumablesCollected: [.. ConvertFromDictionary(player.consumableCountByType)],
        EquippedAbilities: [.. player.abilities],
        TeamName: player.team.ToString(CultureInfo.InvariantCulture));
}
