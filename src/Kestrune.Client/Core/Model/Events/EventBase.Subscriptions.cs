using System.Runtime.InteropServices;

namespace Kestrune.Core;

public abstract partial class EventBase<TDelegate, TFeatureData>
{
    // From this many subscriptions on, a subscriber is looked up in a table, not searched for in the list.
    private const int CountedFrom = 8;

    // Made on first use: a match holds tens of thousands of events, and most are never subscribed to.
    // Every subscription, by order and then as they came; one of an order outside the known ones is never called.
    private List<EventSubscription<TDelegate, TFeatureData>>? _buckets;

    // How many subscriptions each subscriber holds; only for a long list, since most have few subscribers.
    private Dictionary<object, int>? _counts;
    private int _subscriberCount;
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
    public int SubscriberCount => _subscriberCount;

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
        _buckets!.Clear();
        _counts?.Clear();
        _subscriberCount = 0;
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

    void IObservedEvent.TakeBack(in Observation observation)
    {
        if (observation.Subscription is EventSubscription<TDelegate, TFeatureData> subscription)
            Cancel(subscription);
        else if (observation.HearsChanges)
            SubscribersChanged -= (Action?)observation.Handler;
        else
            Unsubscribe((TDelegate?)observation.Handler, observation.Order);
    }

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
        _buckets ??= new(capacity);
        var key = subscription.Key;
        var isHeld = Holds(key);
        if (isHeld && !allowMultiple)
        {
            softWarning($"Multiple subscribes detected for {_eventName}.");
            return false;
        }

        if (subscription.Subscriber is { } subscriber)
        {
            subscription.Feature = WrapWithFeature(subscriber, subscription.Order, subscription.Data, out var safe);
            subscription.IsSafe &= safe;
        }

        if (!isHeld)
            _subscriberCount++;
        if (_counts is not null)
            CollectionsMarshal.GetValueRefOrAddDefault(_counts, key, out _)++;
        var place = _buckets.Count;
        while (place > 0 && _buckets[place - 1].Order > subscription.Order)
            place--;
        _buckets.Insert(place, subscription);
        if (_counts is null && _buckets.Count >= CountedFrom)
            CountSubscriptions();
        return true;
    }

    private bool InternalUnsubscribe(in DeferrredSubscription request)
    {
        var key = request.Subscription?.Key ?? request.Subscriber!;
        if (_subscriberCount == 0)
            return false;

        // A long list knows how many subscriptions the subscriber holds, so a single removal need not read on.
        var held = 0;
        if (_counts is not null && !_counts.TryGetValue(key, out held))
            return false;
        var takesOne = _counts is not null && request.Type != SubscribeType.UnsubscribeAll;

        // A subscriber that holds one subscription is mostly taken back with the very delegate it came with, which a
        // comparison of references finds without asking each delegate on the way whether it equals the key.
        if (takesOne && held == 1 && IndexOfSame(key) is >= 0 and var index)
        {
            if (!request.Removes(_buckets![index]))
                return false;
            _buckets.RemoveAt(index);
            Recount(key, left: 0);
            return true;
        }

        var (removed, kept) = RemoveMatching(key, request, takesOne, held);
        if (removed == 0)
            return false;
        Recount(key, kept);
        return true;
    }

    /// <summary>
    /// Removes what the request takes of the subscriber's subscriptions, and counts those that stay: all of them, or,
    /// when it takes one and the subscriber's count is known, as that count says.
    /// </summary>
    private (int Removed, int Kept) RemoveMatching(
        object key, in DeferrredSubscription request, bool takesOne, int held)
    {
        // By order, then as they came: so the first of an order is the subscriber's oldest there.
        var (removed, kept) = (0, 0);
        for (var i = 0; i < _buckets!.Count; i++)
        {
            var subscription = _buckets[i];
            if (!key.Equals(subscription.Key))
                continue;
            if ((removed > 0 && request.Type != SubscribeType.UnsubscribeAll) || !request.Removes(subscription))
            {
                kept++;
                continue;
            }

            _buckets.RemoveAt(i--);
            removed++;
            if (takesOne)
            {
                kept = held - removed;
                break;
            }
        }

        return (removed, kept);
    }

    /// <summary>The subscriber now holds so many subscriptions; with none left, it is a subscriber no more.</summary>
    private void Recount(object key, int left)
    {
        if (left == 0)
        {
            _subscriberCount--;
            _counts?.Remove(key);
        }
        else if (_counts is not null)
        {
            _counts[key] = left;
        }
    }

    private int IndexOfSame(object key)
    {
        var buckets = CollectionsMarshal.AsSpan(_buckets);
        for (var i = 0; i < buckets.Length; i++)
        {
            if (ReferenceEquals(buckets[i].Key, key))
                return i;
        }

        return -1;
    }

    private bool Holds(object key)
    {
        if (_counts is not null)
            return _counts.ContainsKey(key);
        foreach (var held in _buckets!)
        {
            if (key.Equals(held.Key))
                return true;
        }

        return false;
    }

    private void CountSubscriptions()
    {
        _counts = new(_buckets!.Count * 2);
        foreach (var held in _buckets)
            CollectionsMarshal.GetValueRefOrAddDefault(_counts, held.Key, out _)++;
    }

    private void InvokeSubscribersChanged()
    {
        _hasRebuildChanges = true;
        ForgetStaleComposition();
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
