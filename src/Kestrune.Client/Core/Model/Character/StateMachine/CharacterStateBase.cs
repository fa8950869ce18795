/*
 * Gives a state its character beside its machine, and names the state's context after the
 * character's.
 */
namespace Kestrune.Core.Model;

public abstract class CharacterStateBase<TMachine> : ArenaStateBase<TMachine> where TMachine : StateMachine
{
    protected CharacterStateBase(TMachine machine, Game game, Arena arena, Character character)
        : base(machine, game, arena)
    {
        this.character = character;
        context.Rename(character.context.description);
    }

    public Character character { get; }
}
