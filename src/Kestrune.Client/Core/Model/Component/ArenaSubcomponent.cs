/*
 * Adds the arena to what a game subcomponent is given.
 */
namespace Kestrune.Core.Model;

public abstract class ArenaSubcomponent(Lifecycle inLifecycle, Game inGame, Arena inArena)
    : GameSubcomponent(inLifecycle, inGame)
{
    public Arena arena { get; } = inArena;
}
