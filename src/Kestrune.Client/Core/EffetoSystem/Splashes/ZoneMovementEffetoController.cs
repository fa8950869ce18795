namespace Kestrune.Core.EffetoSystem;

/// <summary>One pooled splash. It stays active, so that its last drops fall after it has been given back.</summary>
public sealed class ZoneMovementEffetoController : Behaviour
{
    private ZoneEffetoScriptable? _scriptable;
    private TimeSupplier _timeSupplier = null!;
    private Action<ZoneMovementEffetoController> _returnToCacheAction = null!;
    private ParticleEmitter? _visualInstance;
    private float _endTime;
    private bool _isActive;

    public void Initialize(
        ZoneEffetoScriptable scriptable, TimeSupplier timeSupplier,
        Action<ZoneMovementEffetoController> returnToCacheAction)
    {
        (_scriptable, _timeSupplier, _returnToCacheAction) = (scriptable, timeSupplier, returnToCacheAction);
        _visualInstance = scriptable.effectTemplate?.Instantiate(SceneObject).Get<ParticleEmitter>();
        _visualInstance?.Stop();
        _visualInstance?.Clear();
    }

    public void BeginEffect(Vector3 position)
    {
        if (_scriptable is null)
        {
            warning($"ZoneMovementEffetoController not initialized. Name={SceneObject.Name}");
            return;
        }

        SceneObject.Position = position;
        (_isActive, _endTime) = (true, _timeSupplier.GetTime() + _scriptable.effectDuration);
        _visualInstance?.Play();
        ResumeUpdate();
    }

    public void FinishEffect()
    {
        _isActive = false;
        _visualInstance?.Stop();
        _returnToCacheAction(this);
    }

    // A splash in the pool waits at rest, so the dozens kept for each arena cost nothing until one is begun.
    protected override void OnUpdate()
    {
        if (!_isActive)
            RestFromUpdate();
        else if (_timeSupplier.GetTime() >= _endTime)
            FinishEffect();
    }
}
