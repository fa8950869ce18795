/*
 * Keeps a queue of ready splashes for one liquid and lends them out. SpawnAt takes one and begins
 * it; when its time is up, the splash comes back by itself through the ReturnToCache callback that
 * Create gave it. Initialize has to run before the first SpawnAt, which otherwise only warns.
 */
namespace Kestrune.Core.EffetoSystem;

public sealed class ZoneMovementEffetoDispatcher : Behaviour, IEffetoDispatcher
{
    /// <summary>
    /// First in, first out: the splash that has rested longest goes next, which gives its last
    /// drops the most time to fall.
    /// </summary>
    private readonly Queue<ZoneMovementEffetoController> _cachedEffects = [];
    private TimeSupplier _timeSupplier = null!;

    public EffetoType effetoType => EffetoType.ZoneMovement;
    /// <summary>None until it is initialised.</summary>
    public ZoneEffetoScriptable? Config { get; private set; }

    public void Initialize(ZoneEffetoScriptable effeto, TimeSupplier timeSupplier)
    {
        (Config, _timeSupplier) = (effeto, timeSupplier);
        for (var i = 0; i < effeto.precachedCount; i++)
            ReturnToCache(Create(effeto));
    }

    public void SpawnAt(Vector3 position)
    {
        if (Config is null)
        {
            warning($"ZoneMovementEffetoDispatcher not initialized. Name={SceneObject.Name}");
            return;
        }

        // An empty queue makes one splash more, which joins the queue when it finishes. With 20
        // precached and 21 in use at once, the pool holds 21 from then on.
        if (!_cachedEffects.TryDequeue(out var splash))
        {
            softWarning($"No cached effects available for {Config.name}. Creating new instance.");
            splash = Create(Config);
        }

        // A destroyed splash has already left the queue and is not put back, so this one spawn is
        // lost.
        if (!splash.IsAlive)
        {
            warning($"Cached effect was null in {Config.name}. Possible race condition.");
            return;
        }

        splash.BeginEffect(position);
    }

    /// <summary>
    /// Must be called once for each loan, as a splash queued twice would be lent to two places.
    /// </summary>
    public void ReturnToCache(ZoneMovementEffetoController instance) => _cachedEffects.Enqueue(instance);

    private ZoneMovementEffetoController Create(ZoneEffetoScriptable config)
    {
        var splash = new SceneObject(config.name).Add<ZoneMovementEffetoController>();
        splash.SceneObject.SetParent(SceneObject);
        splash.Initialize(config, _timeSupplier, ReturnToCache);
        return splash;
    }
}
