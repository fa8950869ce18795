/*
 * Adds the arena to a game subcontroller and fetches the arena's services on initialisation, with
 * a handler subscribed after the base constructor's own for the game's services.
 */
namespace Kestrune.Core.Controller;

public abstract class ArenaSubcontroller : GameSubcontroller
{
    protected ArenaSubcontroller(Lifecycle lifecycle, Game game, Arena arena) : base(lifecycle, game)
    {
        this.arena = arena;
        lifecycle.onInitialize += () => arenaServices = ArenaServices.GetInstance(game, arena);
    }

    public Arena arena { get; }

    /// <summary>Set when the lifecycle initialises.</summary>
    public ArenaServices arenaServices { get; private set; } = null!;
}
