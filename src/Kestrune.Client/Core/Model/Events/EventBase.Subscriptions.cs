namespace Kestrune.Core;

public abstract partial class EventBase<TDelegate, TFeatureData>
{
    // Made on first use: a match holds tens of thousands of events, and most are never subscribed to.
    private Dictionary<object, List<EventSubscription<TDelegate, TFeatureData>>>? _subscriberInfo;
    private List<EventSubscription<TDelegate, TFeatureData>>? _buckets;
    private Queue<DeferrredSubscription>? _deferredSubscriptions;

    private enum SubscribeType
    {
        Subscribe,
        Unsubscribe,
        UnsubscribeAll,
        Cancel,
    }

    /// <summary>Told after every change of the subscriptions.</summary>
    public Action? SubscribersChanged { get; set; }

    /// <summary>The number of distinct subscribers, however many subscriptions each holds.</summary>
    public int SubscriberCount => _subscriberInfo?.Count ?? 0;

    public void operator +=(TDelegate? subscriber) => Subscribe(subscriber);

    public void operator -=(TDelegate? subscriber) => Unsubscribe(subscriber);

    public void Subscribe(
        TDelegate? subscriber,
        EventExecutionOrder order = EventExecutionOrder.Normal,
        TFeatureData featureData = default,
        bool allowMultiple = false)
    {
        if (subscriber is not null)
            Request(new(SubscribeType.Subscribe, new(subscriber, order, featureData), AllowMultiple: allowMultiple));
    }

    /// <summary>As <see cref="Subscribe"/>, but an exception ends the raise and reaches the raiser.</summary>
    public void SubscribeUnsafe(
        TDelegate? subscriber,
        EventExecutionOrder order = EventExecutionOrder.Normal,
        TFeatureData featureData = default,
        bool allowMultiple = false)
    {
        if (subscriber is null)
            return;
        var subscription = new EventSubscription<TDelegate, TFeatureData>(subscriber, order, featureData);
        subscription.IsSafe = false;
        Request(new(SubscribeType.Subscribe, subscription, AllowMultiple: allowMultiple));
    }

    /// <summary>Removes the subscriber's oldest subscription at that order, if it has one.</summary>
    public void Unsubscribe(TDelegate? subscriber, EventExecutionOrder order = EventExecutionOrder.Normal)
    {
        if (subscriber is not null)
            Request(new(SubscribeType.Unsubscribe, Subscriber: subscriber, Order: order));
    }

    public void UnsubscribeAll(TDelegate? subscriber)
    {
        if (subscriber is not null)
            Request(new(SubscribeType.UnsubscribeAll, Subscriber: subscriber));
    }

    public void Clear()
    {
        if (_isInvoking)
            throw new InvalidOperationException($"You cannot clear {_eventName} while it is invoking.");
        _deferredSubscriptions?.Clear();
        if (SubscriberCount == 0)
            return;
        _subscriberInfo!.Clear();
        _buckets!.Clear();
        InvokeSubscribersChanged();
    }

    internal EventSubscription<TDelegate, TFeatureData> SubscribeOneShot(
        TDelegate? subscriber, EventExecutionOrder order, TFeatureData featureData)
    {
        var subscription = new EventSubscription<TDelegate, TFeatureData>(subscriber, order, featureData)
        {
            IsOneShot = true,
        };
        Request(new(SubscribeType.Subscribe, subscription));
        return subscription;
    }

    /// <summary>Removes exactly this subscription, whatever others its subscriber holds.</summary>
    internal void Cancel(EventSubscription<TDelegate, TFeatureData> subscription) =>
        Request(new(SubscribeType.Cancel, subscription));

    /// <summary>
    /// Gives what raises will call for a new subscription, and whether its exceptions are to be caught.
    /// </summary>
    protected virtual TDelegate WrapWithFeature(
        TDelegate subscriber, EventExecutionOrder order, TFeatureData featureData, out bool shouldMakeSafe)
    {
        shouldMakeSafe = true;
        return subscriber;
    }

    private void Request(in DeferrredSubscription request)
    {
        if (_isInvoking)
            (_deferredSubscriptions ??= new(1)).Enqueue(request);
        else
            Apply(request);
    }

    private void Apply(in DeferrredSubscription request)
    {
        var changed = request.Type == SubscribeType.Subscribe
            ? InternalSubscribe(request.Subscription!, request.AllowMultiple)
            : InternalUnsubscribe(request);
        if (changed)
            InvokeSubscribersChanged();
    }

    private bool InternalSubscribe(EventSubscription<TDelegate, TFeatureData> subscription, bool allowMultiple)
    {
        _subscriberInfo ??= new(capacity);
        _buckets ??= [];
        if (_subscriberInfo.TryGetValue(subscription.Key, out var held) && !allowMultiple)
        {
            softWarning($"Multiple subscribes detected for {_eventName}.");
            return false;
        }

        if (subscription.Subscriber is { } subscriber)
        {
            subscription.Feature = WrapWithFeature(subscriber, subscription.Order, subscription.Data, out var safe);
            subscription.IsSafe &= safe;
        }

        (held ?? (_subscriberInfo[subscription.Key] = new(1))).Add(subscription);
        if (subscription.Order is >= EventExecutionOrder.Earliest and <= EventExecutionOrder.Latest)
        {
            var place = _buckets.Count;
            while (place > 0 && _buckets[place - 1].Order > subscription.Order)
                place--;
            _buckets.Insert(place, subscription);
        }

        return true;
    }

    private bool InternalUnsubscribe(in DeferrredSubscription request)
    {
        var key = request.Subscription?.Key ?? request.Subscriber!;
        if (_subscriberInfo is null || !_subscriberInfo.TryGetValue(key, out var held))
            return false;

        var before = held.Count;
        for (var i = 0; i < held.Count; i++)
        {
            if (!request.Removes(held[i]))
                continue;
            _buckets!.Remove(held[i]);
            held.RemoveAt(i--);
            if (request.Type != SubscribeType.UnsubscribeAll)
                break;
        }

        if (held.Count == 0)
            _subscriberInfo.Remove(key);
        return held.Count < before;
    }

    private void InvokeSubscribersChanged()
    {
        _hasRebuildChanges = true;
        SubscribersChanged.SafeInvoke(logException);
    }

    private readonly record struct DeferrredSubscription(
        SubscribeType Type,
        EventSubscription<TDelegate, TFeatureData>? Subscription = null,
        TDelegate? Subscriber = null,
        EventExecutionOrder Order = default,
        bool AllowMultiple = false)
    {
        public bool Removes(EventSubscription<TDelegate, TFeatureData> candidate) => Type switch
        {
            SubscribeType.Unsubscribe => candidate.Order == Order,
            SubscribeType.Cancel => candidate == Subscription,
            _ => true,
        };
    }
}
