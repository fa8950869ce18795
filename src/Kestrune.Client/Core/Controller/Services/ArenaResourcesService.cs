namespace Kestrune.Core.Controller;

/// <summary>The templates and pools from which a match takes its projectiles, effects and other objects.</summary>
public sealed class ArenaResourcesService : ArenaService
{
    public ArenaResourcesService(Game game, Arena arena) : base(game, arena)
    {
        pool = cache.CreatePool(log);
        vfxPool = cache.CreatePool(log);
    }

    public ResourceCache cache { get; } = new();
    public ObjectPool<SceneObject, ResourceNames> pool { get; }
    public ObjectPool<SceneObject, ResourceNames> vfxPool { get; }
}
