/*
 * Adds the character to what an arena subcomponent is given, under the same lifecycle.
 */
namespace Kestrune.Core.Model;

public abstract class CharacterSubcomponent(Lifecycle inLifecycle, Game inGame, Arena inArena, Character inCharacter)
    : ArenaSubcomponent(inLifecycle, inGame, inArena)
{
    public Character character { get; } = inCharacter;
}
