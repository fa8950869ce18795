namespace Kestrune.Core.Model;

// Every observation ends at the owner's next unobserve: a disable, a Reobserve, or its destruction while enabled.
public sealed partial class Lifecycle
{
    /// <summary>What the next unobserve takes back, in the order it was observed. Kept, to be filled again.</summary>
    private List<Observation>? _observations;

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
            Remember(new(e, handler, Subscription: e.SubscribeOneShot(handler, order, data)));
        }
        else
        {
            e.Subscribe(handler, order, data);
            Remember(new(e, handler, order));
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
        Remember(new(e, handler, order));
    }

    /// <summary>Runs the handler whenever someone subscribes to the event or leaves it.</summary>
    public void ObserveHandlersChanged<TDelegate>(EventBase<TDelegate> e, Action handler) where TDelegate : Delegate
    {
        EnsureNotDestroyed();
        e.SubscribersChanged = e.SubscribersChanged - handler + handler;
        Remember(new(e, handler, HearsChanges: true));
    }

    public void ObserverHandlersChanged(Event e, Action handler) => ObserveHandlersChanged(e, handler);

    private void Remember(in Observation observation) => (_observations ??= []).Add(observation);

    /// <summary>
    /// Each is taken back once, and a failure is logged without stopping the rest. Observations made meanwhile are
    /// dropped with them.
    /// </summary>
    private void TakeBackObservations()
    {
        if (_observations is not { Count: > 0 } observations)
            return;
        var count = observations.Count;
        for (var i = 0; i < count && i < observations.Count; i++)
        {
            try
            {
                var observation = observations[i];
                observation.Event.TakeBack(observation);
            }
            catch (Exception exception)
            {
                logException(exception);
            }
        }

        observations.Clear();
    }
}
