namespace Kestrune.Core.Model;

/// <summary>
/// Has the master bring each dead hero back after some seconds. Every peer keeps the count for each death, so that a
/// peer which becomes master while a hero lies dead still brings that hero back.
/// </summary>
public sealed class PlayerCharacterRespawn : ArenaComponent
{
    private readonly float _resurrectionTimeout;

    public PlayerCharacterRespawn(Game game, Arena arena, float resurrectionTimeout) : base(game, arena)
    {
        _resurrectionTimeout = resurrectionTimeout;
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCharacterDeath, HandleDeath);
    }

    public void Respawn(Character character, float afterSeconds) => lifecycle.ObserveTimer(
        arena.events.onTimer, () => Resurrect(character.viewID), SyncedTime.time + afterSeconds, repeatCount: 1);

    public void Resurrect(int characterViewId)
    {
        // Whoever fell last is due back when the room has been left already. A hero that the old master brought back
        // already is not moved again.
        if (game.isMasterClient && !arena.quitting && arena.characters.TryGet(characterViewId, out var character)
            && character.health.isDead)
            arena.MasterRequestRespawn(character);
    }

    private void HandleDeath(Character character)
    {
        if (character.isPlayer)
            Respawn(character, _resurrectionTimeout);
    }
}
