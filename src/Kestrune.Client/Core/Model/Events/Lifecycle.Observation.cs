namespace Kestrune.Core.Model;

// Every observation ends at the owner's next unobserve: a disable, a Reobserve, or its destruction while enabled.
public sealed partial class Lifecycle
{
    /// <summary>Subscribes to an event of any kind until the next unobserve.</summary>
    public void Observe<TDelegate, TFeatureData>(
        EventBase<TDelegate, TFeatureData> e,
        TDelegate? handler,
        bool oneShot = false,
        EventExecutionOrder order = EventExecutionOrder.Normal,
        TFeatureData data = default)
        where TDelegate : Delegate
        where TFeatureData : struct
    {
        EnsureNotDestroyed();
        if (oneShot)
        {
            var subscription = e.SubscribeOneShot(handler, order, data);
            onAutoUnobserve += () => e.Cancel(subscription);
        }
        else
        {
            e.Subscribe(handler, order, data);
            onAutoUnobserve += () => e.Unsubscribe(handler, order);
        }
    }

    /// <summary>Runs a timer until the next unobserve. <paramref name="invocationTime"/> is a synced time.</summary>
    public void ObserveTimer(
        TimerEvent e,
        Action handler,
        float invocationTime = 0,
        int repeatCount = TimerData.Forever,
        float repeatInterval = 1,
        float randomizeIntervalPercent = 0,
        Action? onFinished = null,
        EventExecutionOrder order = EventExecutionOrder.Normal)
    {
        EnsureNotDestroyed();
        e.Subscribe(handler, invocationTime, repeatCount, repeatInterval, randomizeIntervalPercent, onFinished, order);
        onAutoUnobserve += () => e.Unsubscribe(handler, order);
    }

    /// <summary>Runs the handler whenever someone subscribes to the event or leaves it.</summary>
    public void ObserveHandlersChanged<TDelegate>(EventBase<TDelegate> e, Action handler) where TDelegate : Delegate
    {
        EnsureNotDestroyed();
        e.SubscribersChanged = e.SubscribersChanged - handler + handler;
        onAutoUnobserve += () => e.SubscribersChanged -= handler;
    }

    public void ObserverHandlersChanged(Event e, Action handler) => ObserveHandlersChanged(e, handler);
}
