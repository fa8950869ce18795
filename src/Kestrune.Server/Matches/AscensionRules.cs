/*
 * Keeps each player's standing on a game mode's ladder: the current rung and the placements
 * collected there. EnterLadders gives a starting standing to players whose rung is not in the
 * data, and ClimbLadder adds a match's placement and moves the player when a transition is met.
 * ClimbLadder creates no standing, so without one it does nothing.
 */
using Kestrune.Server.Progression;

namespace Kestrune.Server.Matches;

/// <summary>Moves the player along each game mode's ladder, whose rung sets how strong the bots are.</summary>
internal static class AscensionRules
{
    /// <summary>The client fails on a rung that its data lacks, so such a player starts again.</summary>
    public static void EnterLadders(this Player player)
    {
        foreach (var ladder in player.Data.Revision.Ascension.SpecialStates)
        {
            if (ladder is not { GameModeCodeName: { } mode, StartStateName: { Length: > 0 } start })
                continue;

            var rung = player.State.Ascension.GetValueOrDefault(mode)?.CurrentStateName;
            if (player.Data.AscensionStates.Find(rung) is null)
                player.State.Ascension[mode] = new(start, []);
        }
    }

    public static void ClimbLadder(this Player player, string gameMode, int placement)
    {
        if (player.Level() < player.Data.Revision.Ascension.StartTrackingFromLevel
            || !player.State.Ascension.TryGetValue(gameMode, out var standing)
            || player.Data.AscensionStates.Find(standing.CurrentStateName) is not { } rung
            || rung.IgnoredPlacements?.Contains(placement) == true)
            return;

        // No transition looks further back than the longest run. With a longest run of 3, results
        // 1, 4, 2 and a new 1 are kept as 4, 2, 1.
        var longestRun = rung.Transitions.Select(transition => transition.RequiredRun).DefaultIfEmpty().Max();
        var results = standing.ResultsInState.Add(placement).TakeLast(longestRun).ToList();
        // The first transition met in list order wins.
        var move = rung.Transitions.Find(transition =>
            results.Count >= transition.RequiredRun
            && results.TakeLast(transition.RequiredRun).All(transition.RequiredPlacements.Contains));
        player.State.Ascension[gameMode] = move is null
            ? standing with { ResultsInState = [.. results] }
            : new(move.DestinationStateName, []);
    }
}
