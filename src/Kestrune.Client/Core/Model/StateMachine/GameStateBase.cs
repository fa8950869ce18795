/*
 * Gives a state typed access to its machine and the game.
 */
namespace Kestrune.Core.Model;

public abstract class GameStateBase<TMachine>(TMachine machine, Game game) : State(machine)
    where TMachine : StateMachine
{
    public TMachine machine { get; } = machine;
    public Game game { get; } = game;
}
