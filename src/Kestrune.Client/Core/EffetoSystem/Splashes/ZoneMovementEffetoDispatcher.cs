namespace Kestrune.Core.EffetoSystem;

public sealed class ZoneMovementEffetoDispatcher : Behaviour, IEffetoDispatcher
{
    private readonly Queue<ZoneMovementEffetoController> _cachedEffects = [];
    private TimeSupplier _timeSupplier = null!;

    public EffetoType effetoType => EffetoType.ZoneMovement;
    public ZoneEffetoScriptable Config { get; private set; } = null!;

    public void Initialize(ZoneEffetoScriptable effeto, TimeSupplier timeSupplier)
    {
        (Config, _timeSupplier) = (effeto, timeSupplier);
        for (var i = 0; i < effeto.precachedCount; i++)
            ReturnToCache(Create());
    }

    public void SpawnAt(Vector3 position)
    {
        if (!_cachedEffects.TryDequeue(out var splash))
        {
            softWarning($"No cached effects available for {Config.name}. Creating new instance.");
            splash = Create();
        }

        splash.BeginEffect(position);
    }

    public void ReturnToCache(ZoneMovementEffetoController instance) => _cachedEffects.Enqueue(instance);

    private ZoneMovementEffetoController Create()
    {
        var splash = new SceneObject(Config.name).Add<ZoneMovementEffetoController>();
        splash.SceneObject.SetParent(SceneObject);
        splash.Initialize(Config, _timeSupplier, ReturnToCache);
        return splash;
    }
}
