/*
 * Keeps a pool of ground areas for one caster and lays one down when asked. Initialize makes the
 * instances ahead and queues them; StartAt takes the head of the queue, looks for ground below the
 * point, and moves, activates and starts the area there. An area gets ReturnToCache as its
 * callback, which is its way back into the queue. Initialize has to run before StartAt, which
 * otherwise just warns.
 */
namespace Kestrune.Core.EffetoSystem;

public sealed class CircularAreaEffetoDispatcher : Behaviour, IEffetoDispatcher
{
    public const int HITS_BUFFER_SIZE = 10;

    private const float MaxDrop = 100;
    /// <summary>
    /// Shared by every dispatcher, to spare an allocation per query; its contents mean nothing once
    /// StartAt returns.
    /// </summary>
    private static readonly RayHit[] s_raycastHits = new RayHit[HITS_BUFFER_SIZE];

    private readonly Queue<CircularAreaEffetoController> _cachedAreas = [];
    private PuppetController _puppetController = null!;
    private EffetoAreaScriptable? _effeto;

    public EffetoType effetoType => EffetoType.CircularStationaryArea;
    public Character owner => _puppetController.mainCharacter;

    public void Initialize(PuppetController puppetController, EffetoAreaScriptable effeto, TimeSupplier timeSupplier)
    {
        (_puppetController, _effeto) = (puppetController, effeto);
        // The pool does not grow later, so precachedCount caps how many areas run at once: with 2,
        // a third request made while both run is refused.
        for (var i = 0; i < effeto.precachedCount; i++)
        {
            var area = new SceneObject(effeto.name).Inactive().Add<CircularAreaEffetoController>();
            area.Initialize(effeto, timeSupplier, puppetController, ReturnToCache);
            area.SceneObject.Add<HideableItemController>();
            ReturnToCache(area);
        }
    }

    /// <summary>Lays an area on the ground below the point; where there is none, nothing starts.</summary>
    public void StartAt(Vector3 position)
    {
        if (_effeto is null)
        {
            warning($"Starting Circular areas too soon. Effeto was not initialized. Name={SceneObject.Name}");
            return;
        }

        // With every area running, the newest request waits for none of them.
        if (_cachedAreas.Count == 0)
        {
            warning($"not enough areas on {_effeto.name} on {_puppetController.SceneObject.Name}. Try adding more");
            return;
        }

        // Peeked, not taken, because the ground query below can still fail.
        var area = _cachedAreas.Peek();
        if (!area.IsAlive)
        {
            // A dead area leaves the pool for good, and this request ends with it; the next
            // request tries the next area.
            _cachedAreas.Dequeue();
            warning($"Cache Area was null in {_effeto.name} on {_puppetController.SceneObject.Name}. "
                + "Possible race condition with parents destruction");
            return;
        }

        // An area that finds no ground stays at the head of the queue.
        if (!AbilityUtils.FindSurfaceQueryingTopDown(
            new Ray(position, Vector3.Down), s_raycastHits, position.Y, 0, MaxDrop,
            PhysicsLayer.groundingLayers.LayerInt,
            out var ground))
            return;

        _cachedAreas.Dequeue();
        // Moved before it is activated, so whatever runs on activation finds it in its new place.
        area.SceneObject.Position = ground;
        area.SceneObject.ActiveSelf = true;
        area.BeginEffect(_effeto.boonDefinition);
    }

    public void ReturnToCache(CircularAreaEffetoController area) => _cachedAreas.Enqueue(area);
}
