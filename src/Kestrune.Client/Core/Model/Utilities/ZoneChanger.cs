/*
 * Enter and Exit queue each change and then try to deliver it; onEnable tries again, so changes
 * held back while the lifecycle was not attached come out later in the order they were reported.
 */
namespace Kestrune.Core.Model;

/// <summary>Passes on entries into a zone and exits from it, holding them back while its owner is disabled.</summary>
public sealed class ZoneChanger<TZoneInfo> : Subcomponent
{
    private readonly Action<TZoneInfo>? onEnter;
    private readonly Action<TZoneInfo>? onExit;
    private readonly Queue<CachedZoneChangerInfo> _cachedZoneEnterExit = [];

    public ZoneChanger(Lifecycle inLifecycle, Action<TZoneInfo>? onEnter, Action<TZoneInfo>? onExit) : base(inLifecycle)
    {
        (this.onEnter, this.onExit) = (onEnter, onExit);
        lifecycle.onEnable += Deliver;
    }

    public void Enter(TZoneInfo info) => Report(entering: true, info);
    public void Exit(TZoneInfo info) => Report(entering: false, info);

    private void Report(bool entering, TZoneInfo info)
    {
        _cachedZoneEnterExit.Enqueue(new(entering, info));
        Deliver();
    }

    private void Deliver()
    {
        // The attached flag is read again before each change, because a callback may disable the
        // owner halfway. What is left then stays queued for the next onEnable.
        while (lifecycle.attached && _cachedZoneEnterExit.TryDequeue(out var change))
            (change.entering ? onEnter : onExit)?.Invoke(change.info);
    }

    private readonly record struct CachedZoneChangerInfo(bool entering, TZoneInfo info);
}
