/*
 * Keeps one service locator for the current match in a static holder. GetInstance gives the holder
 * a factory that constructs and enables the locator, and Release as the way to destroy it. The
 * locator listens for its own arena's clean-up event and then clears the holder, so the next match
 * has to build a new one.
 */
namespace Kestrune.Core.Controller;

/// <summary>The services of the current match. The arena's clean-up event releases them for the next.</summary>
public sealed class ArenaServices : Services
{
    private static readonly LimitedSingleton<ArenaServices> Holder =
        new(typeof(ArenaServices), typeof(ArenaBaseController), typeof(ArenaSubcontroller), typeof(SceneSet));

    private ArenaServices(Game game, Arena arena)
    {
        (this.game, this.arena) = (game, arena);
        // Hooked up in the constructor, so the subscription is in place before the factory enables
        // the locator.
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCleanupServices, HandleCleanupServices);
    }

    public Game game { get; }
    public Arena arena { get; }
    public ArenaResourcesService resources { get; private set; } = null!;

    public static ArenaServices GetInstance(Game game, Arena arena) =>
        Holder.GetInstance(() => Enabled(new ArenaServices(game, arena)), Release);

    protected override void InitializeFixedServices() =>
        resources = components.Add(new ArenaResourcesService(game, arena));

    private static void Release(ArenaServices services)
    {
        services.log.Medium("Destroying ArenaServices");
        services.Destroy();
    }

    private void HandleCleanupServices()
    {
        // Has to run before the holder is cleared, since it asks whether an instance is still
        // held.
        check(
            Holder.GetInstance() is not null,
            () => "ArenaServices is null when unloading scene Destroying twice?");
        Holder.ClearInstance();
    }
}
