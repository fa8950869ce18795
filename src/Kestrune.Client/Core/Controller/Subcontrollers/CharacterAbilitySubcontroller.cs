/*
 * Adds one ability, fixed at construction, to what a character's subcontroller already holds.
 */
namespace Kestrune.Core.Controller;

public abstract class CharacterAbilitySubcontroller(
    Lifecycle lifecycle, Game game, Arena arena, Character character, Ability ability)
    : CharacterSubcontroller(lifecycle, game, arena, character)
{
    public Ability ability { get; } = ability;
}
