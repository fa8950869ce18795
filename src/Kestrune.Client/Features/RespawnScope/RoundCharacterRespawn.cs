namespace Kestrune.Core.Model;

/// <summary>Has the master put every hero, dead or alive, back on a spawn point as a round counts down.</summary>
public sealed class RoundCharacterRespawn : ArenaComponent
{
    public RoundCharacterRespawn(Game game, Arena arena) : base(game, arena) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onRoundCountdownStart, RespawnAll);

    private void RespawnAll()
    {
        if (!game.isMasterClient)
            return;

        foreach (var hero in arena.characters.heroCharacters)
            arena.MasterRequestRespawn(hero);
    }
}
