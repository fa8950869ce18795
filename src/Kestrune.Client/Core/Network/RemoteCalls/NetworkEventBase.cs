using System.Runtime.InteropServices;

namespace Kestrune.Core.Model;

/// <summary>
/// An event whose subscribers are filed by network id. Within each order, those that hear every id run before those
/// of the raised id, and each finds the reader arguments where they stood when that order began.
/// </summary>
public abstract class NetworkEventBase<TDelegate>(string? eventName, int capacity)
    : EventBase<TDelegate, NetworkFeatureData>(eventName, capacity)
    where TDelegate : Delegate
{
    /// <summary>For each id raised since the subscriptions last changed, everyone a raise for it calls.</summary>
    private Dictionary<int, List<EventSubscription<TDelegate, NetworkFeatureData>>>? _audiences;

    /// <summary>Audiences that no raise is walking any more, kept to be filled again.</summary>
    private Stack<List<EventSubscription<TDelegate, NetworkFeatureData>>>? _spareAudiences;

    private protected static IBinaryReader? AsReader<T>(T argument) =>
        typeof(T) == typeof(IBinaryReader) ? (IBinaryReader?)argument : null;

    private protected void RaiseFor<TArguments, TCaller>(
        int networkId, TArguments arguments, params ReadOnlySpan<IBinaryReader?> readers)
        where TCaller : IEventCaller<TArguments>
    {
        Span<int> starts = stackalloc int[readers.Length];
        var subscriptions = InternalPreInvoke();
        try
        {
            var audience = AudienceOf(networkId, subscriptions);
            EventExecutionOrder order = default;
            foreach (var subscription in CollectionsMarshal.AsSpan(audience))
            {
                PlaceReaders(readers, starts, rewind: subscription.Order == order);
                order = subscription.Order;
                Call<TArguments, TCaller>(subscription, arguments);
            }
        }
        finally
        {
            InternalPostInvoke();
        }
    }

    // The first subscriber of an order marks where each reader stands, and the others of that order start there again.
    private static void PlaceReaders(ReadOnlySpan<IBinaryReader?> readers, Span<int> starts, bool rewind)
    {
        for (var i = 0; i < readers.Length; i++)
        {
            if (readers[i] is not { } reader)
                continue;
            if (rewind)
                reader.position = starts[i];
            else
                starts[i] = reader.position;
        }
    }

    private protected sealed override void HandleRebuilt()
    {
        if (_audiences is null)
            return;

        // A raise further up the stack may still be walking one of them.
        if (isRaising)
        {
            _audiences = null;
            return;
        }

        _spareAudiences ??= new();
        foreach (var audience in _audiences.Values)
        {
            audience.Clear();
            _spareAudiences.Push(audience);
        }

        _audiences.Clear();
    }

    /// <summary>
    /// Order by order: those that hear every id, then those of this id, each as they stand in the subscriptions.
    /// </summary>
    private List<EventSubscription<TDelegate, NetworkFeatureData>> AudienceOf(
        int networkId, ReadOnlySpan<Planned> subscriptions)
    {
        _audiences ??= [];
        if (_audiences.TryGetValue(networkId, out var audience))
            return audience;

        audience = _spareAudiences is { Count: > 0 } spare ? spare.Pop() : [];
        for (var start = 0; start < subscriptions.Length;)
        {
            var end = start + 1;
            var order = subscriptions[start].Subscription.Order;
            while (end < subscriptions.Length && subscriptions[end].Subscription.Order == order)
                end++;
            foreach (var (subscription, _) in subscriptions[start..end])
            {
                if (IdOf(subscription) == NetworkFeatureData.AnyId)
                    audience.Add(subscription);
            }

            if (networkId != NetworkFeatureData.AnyId)
            {
                foreach (var (subscription, _) in subscriptions[start..end])
                {
                    if (IdOf(subscription) == networkId)
                        audience.Add(subscription);
                }
            }

            start = end;
        }

        _audiences[networkId] = audience;
        return audience;
    }

    private static int IdOf(EventSubscription<TDelegate, NetworkFeatureData> subscription) =>
        subscription.Data.NetworkId ?? NetworkFeatureData.AnyId;
}
