namespace Kestrune.Core.Model;

public static class NetworkEventExtensions
{
    /// <summary>Observes the raises for one network id, or by default those for every id.</summary>
    public static void ObserveNetwork<TDelegate>(
        this Lifecycle lifecycle,
        NetworkEventBase<TDelegate> e,
        TDelegate handler,
        int networkId = NetworkFeatureData.AnyId,
        bool oneShot = false,
        EventExecutionOrder order = EventExecutionOrder.Normal,
        bool resetReaders = true)
        where TDelegate : Delegate
    {
        var data = new NetworkFeatureData { NetworkId = networkId, ResetReadersBeforeInvoke = resetReaders };
        lifecycle.Observe(e, handler, oneShot, order, data);
    }
}
