namespace Kestrune.Core.Model;

/// <summary>An event addressed to a network id, which its subscribers get before the other arguments.</summary>
public sealed class NetworkEvent(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int>>(eventName, capacity)
{
    public void Invoke(int networkId) => RaiseFor(networkId, networkId, static (subscriber, id) => subscriber(id));
}

public sealed class NetworkEvent<T1>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a) => RaiseFor(
        networkId,
        (networkId, a),
        static (subscriber, x) => subscriber(x.networkId, x.a),
        AsReader(a));
}

public sealed class NetworkEvent<T1, T2>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a, T2 b) => RaiseFor(
        networkId,
        (networkId, a, b),
        static (subscriber, x) => subscriber(x.networkId, x.a, x.b),
        AsReader(a), AsReader(b));
}

public sealed class NetworkEvent<T1, T2, T3>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2, T3>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a, T2 b, T3 c) => RaiseFor(
        networkId,
        (networkId, a, b, c),
        static (subscriber, x) => subscriber(x.networkId, x.a, x.b, x.c),
        AsReader(a), AsReader(b), AsReader(c));
}

public sealed class NetworkEvent<T1, T2, T3, T4>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2, T3, T4>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a, T2 b, T3 c, T4 d) => RaiseFor(
        networkId,
        (networkId, a, b, c, d),
        static (subscriber, x) => subscriber(x.networkId, x.a, x.b, x.c, x.d),
        AsReader(a), AsReader(b), AsReader(c), AsReader(d));
}
