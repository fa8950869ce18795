/*
 * Adds one character, fixed at construction, to an arena subcontroller's context.
 */
namespace Kestrune.Core.Controller;

public abstract class CharacterSubcontroller(Lifecycle lifecycle, Game game, Arena arena, Character character)
    : ArenaSubcontroller(lifecycle, game, arena)
{
    public Character character { get; } = character;
}
