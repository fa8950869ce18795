/*
 * Gives subcontrollers their game at construction but its services only on initialisation, so a
 * derived constructor must not read the services yet.
 */
namespace Kestrune.Core.Controller;

public abstract class GameSubcontroller : Subcontroller
{
    protected GameSubcontroller(Lifecycle lifecycle, Game game) : base(lifecycle)
    {
        this.game = game;
        lifecycle.onInitialize += () => gameServices = GameServices.GetInstance(game);
    }

    public Game game { get; }

    /// <summary>Set when the lifecycle initialises.</summary>
    public GameServices gameServices { get; private set; } = null!;
}
