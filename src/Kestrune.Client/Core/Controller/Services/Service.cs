/*
 * Gives services their context in steps: each class adds one reference to its base's, first game,
 * then arena, then character, all fixed at construction.
 */
namespace Kestrune.Core.Controller;

/// <summary>A member of a <see cref="Services"/> locator.</summary>
public abstract class Service : Component;

public abstract class GameService(Game game) : Service
{
    public Game game { get; } = game;
}

public abstract class ArenaService(Game game, Arena arena) : GameService(game)
{
    public Arena arena { get; } = arena;
}

public abstract class CharacterService(Game game, Arena arena, Character character) : ArenaService(game, arena)
{
    public Character character { get; } = character;
}
