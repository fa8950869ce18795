/*
 * Joins a resource cache to an object pool that the cache itself creates, so pooled copies come
 * from its templates.
 */
namespace Kestrune.Core.Controller;

public sealed class GameResourcesService : GameService
{
    public GameResourcesService(Game game) : base(game) => pool = cache.CreatePool(log);

    public ResourceCache cache { get; } = new();
    public ObjectPool<SceneObject, ResourceNames> pool { get; }
}
