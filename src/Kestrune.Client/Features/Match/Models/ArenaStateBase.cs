/*
 * Gives states the arena, beside the machine and game their base takes.
 */
namespace Kestrune.Core.Model;

public abstract class ArenaStateBase<TMachine>(TMachine machine, Game game, Arena arena)
    : GameStateBase<TMachine>(machine, game)
    where TMachine : StateMachine
{
    public Arena arena { get; } = arena;
}
