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
    /// <summary>For each id that has subscribers of its own, everyone a raise for it calls. None while stale.</summary>
    private Dictionary<int, List<EventSubscription<TDelegate, NetworkFeatureData>>>? _subscribers;

    private protected static IBinaryReader? AsReader<T>(T argument) =>
        typeof(T) == typeof(IBinaryReader) ? (IBinaryReader?)argument : null;

    private protected void RaiseFor<TArguments>(
        int networkId, TArguments arguments, Caller<TArguments> caller, params ReadOnlySpan<IBinaryReader?> readers)
    {
        Span<int> starts = stackalloc int[readers.Length];
        var subscriptions = InternalPreInvoke();
        try
        {
            _subscribers ??= FileById(subscriptions);
            var audience = _subscribers.GetValueOrDefault(networkId) ?? _subscribers[NetworkFeatureData.AnyId];
            EventExecutionOrder order = default;
            foreach (var subscription in CollectionsMarshal.AsSpan(audience))
            {
                for (var i = 0; i < readers.Length; i++)
                {
                    if (readers[i] is not { } reader)
                        continue;
                    if (subscription.Order == order)
                        reader.position = starts[i];
                    else
                        starts[i] = reader.position;
                }

                order = subscription.Order;
                Call(subscription, arguments, caller);
            }
        }
        finally
        {
            InternalPostInvoke();
        }
    }

    private protected sealed override void HandleRebuilt() => _subscribers = null;

    private static Dictionary<int, List<EventSubscription<TDelegate, NetworkFeatureData>>> FileById(
        ReadOnlySpan<EventSubscription<TDelegate, NetworkFeatureData>> subscriptions)
    {
        var byId = subscriptions.ToArray().ToLookup(each => each.Data.NetworkId ?? NetworkFeatureData.AnyId);
        var everyId = byId[NetworkFeatureData.AnyId];
        var filed = byId.ToDictionary(own => own.Key, own => everyId.Union(own).OrderBy(each => each.Order).ToList());
        filed.TryAdd(NetworkFeatureData.AnyId, []);
        return filed;
    }
}
