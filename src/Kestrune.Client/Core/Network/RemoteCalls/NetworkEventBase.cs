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

    // Past this many changes before a rebuild, all audiences are outdated at once: an event that is seldom raised
    // would otherwise gather ids without end.
    private const int MostOutdatedIds = 64;

    // The ids whose audiences the changes since the last rebuild have outdated. A change of one that hears every id
    // outdates them all. The others stay as they are: each holds only its own id and those that hear every id.
    private readonly List<int> _outdatedIds = [];
    private bool _allOutdated;

    private protected static IBinaryReader? AsReader<T>(T argument) =>
        typeof(T) == typeof(IBinaryReader) ? (IBinaryReader?)argument : null;

    private protected void RaiseFor<TArguments, TCaller>(
        int networkId, TArguments arguments, params ReadOnlySpan<IBinaryReader?> readers)
        where TCaller : ICaller<TArguments>
    {
        Span<int> starts = stackalloc int[readers.Length];
        var subscriptions = InternalPreInvoke();
        try
        {
            var audience = AudienceOf(networkId, subscriptions);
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
                Call<TArguments, TCaller>(subscription, arguments);
            }
        }
        finally
        {
            InternalPostInvoke();
        }
    }

    private protected sealed override void HandleChanged(
        EventSubscription<TDelegate, NetworkFeatureData>? subscription)
    {
        if (_allOutdated)
            return;
        var id = subscription is null ? NetworkFeatureData.AnyId : IdOf(subscription);
        if (id == NetworkFeatureData.AnyId || _outdatedIds.Count == MostOutdatedIds)
        {
            _allOutdated = true;
            _outdatedIds.Clear();
        }
        else
        {
            _outdatedIds.Add(id);
        }
    }

    private protected sealed override void HandleRebuilt()
    {
        var all = _allOutdated;
        _allOutdated = false;
        if (_audiences is null)
        {
            _outdatedIds.Clear();
            return;
        }

        // A raise further up the stack may still be walking one of them, which is then left to it.
        if (!all)
        {
            foreach (var id in _outdatedIds)
            {
                if (_audiences.Remove(id, out var audience) && !isRaising)
                    Spare(audience);
            }

            _outdatedIds.Clear();
            return;
        }

        _outdatedIds.Clear();
        if (isRaising)
        {
            _audiences = null;
            return;
        }

        foreach (var audience in _audiences.Values)
            Spare(audience);
        _audiences.Clear();
    }

    private void Spare(List<EventSubscription<TDelegate, NetworkFeatureData>> audience)
    {
        audience.Clear();
        (_spareAudiences ??= new()).Push(audience);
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
