/*
 * Adds the arena to what a game's state machine holds.
 */
namespace Kestrune.Core.Model;

public abstract class ArenaStateMachineBase(Game game, Arena arena, ComponentContainer container)
    : GameStateMachineBase(game, container)
{
    public Arena arena { get; } = arena;
}
