/*
 * Passes instantiation requests on to whoever listens to its event, and asks for the match's bots
 * once its characters are being set up.
 */
namespace Kestrune.Core.Model;

public sealed class CharacterInstantiationEvents : Events
{
    public Event<PlayerSessionParameters> onPerformCharacterInstantiation = new();
}

/// <summary>Where models ask the scene's spawner for bots, summoned creatures and other non-human characters.</summary>
public sealed class CharacterInstantiation : ArenaComponent
{
    public CharacterInstantiation(Game inGame, Arena inArena) : base(inGame, inArena) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onSetupCharactersMatch, RequestBots);

    public CharacterInstantiationEvents events { get; } = new();

    public void PerformCharacterInstantiation(PlayerSessionParameters parameters) =>
        events.onPerformCharacterInstantiation.Invoke(parameters);

    /// <summary>
    /// The setup event can reach every peer, so without the master check the bots would be
    /// requested once per peer.
    /// </summary>
    private void RequestBots()
    {
        if (game.isMasterClient)
            arena.events.RequestSpawnNPCs();
    }
}
