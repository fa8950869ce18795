/*
 * Lets local players move and attack from each round start, and at the match end ranks heroes by
 * nothing but their order in the hero list.
 */
using Kestrune.GameModeSandbox;

namespace Kestrune.GameModesPlayground;

/// <summary>A playground: no goal, no winner and no rewards.</summary>
public sealed class Sandbox : GameMode<SandboxDefinition>
{
    public Sandbox(Game game, Arena arena) : base(game, arena) => lifecycle.onObserve += () =>
        lifecycle.Observe(arena.match.events.onRoundStart, _ => UnblockMovementAndAttacksForAllLocalPlayers());

    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId)
    {
        // Index counts from 0, so the first hero gets 0 for all three ranks.
        foreach (var (place, hero) in arena.characters.heroCharacters.Index())
            _playerRanksMap[hero.playerID] = new() { teamRank = place, heroPointRank = place, trophyRank = place };
    }
}
