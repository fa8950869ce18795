/*
 * Gives a network event with up to four further arguments a typed raise over the shared walk in
 * NetworkEventBase. Invoke packs the id and the arguments into one tuple and hands it to RaiseFor,
 * which finds the subscribers for that id and calls each through the nested Caller, where the
 * tuple is unpacked again. Arguments declared as IBinaryReader go along a second time as readers,
 * so that RaiseFor can rewind them between subscribers of one order.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>An event addressed to a network id, which its subscribers get before the other arguments.</summary>
public sealed class NetworkEvent(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int>>(eventName, capacity)
{
    /// <summary>
    /// The id is passed twice: once to choose the subscribers and once as the argument they get.
    /// </summary>
    public void Invoke(int networkId) => RaiseFor<int, Caller>(networkId, networkId);

    private readonly struct Caller : IEventCaller<int>
    {
        /// <summary>
        /// Unsafe.As checks nothing at run time. The cast holds because the base class is closed
        /// over the same Action&lt;int&gt;, so the two must change together.
        /// </summary>
        public static void Call(Delegate subscriber, int networkId) => Unsafe.As<Action<int>>(subscriber)(networkId);
    }
}

public sealed class NetworkEvent<T1>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1>>(eventName, capacity)
{
    /// <summary>
    /// AsReader goes by the declared T1, not by the object: an argument declared as a class that
    /// implements IBinaryReader yields null and is not rewound.
    /// </summary>
    public void Invoke(int networkId, T1 a) =>
        RaiseFor<(int networkId, T1 a), Caller>(networkId, (networkId, a), AsReader(a));

    private readonly struct Caller : IEventCaller<(int networkId, T1 a)>
    {
        public static void Call(Delegate subscriber, (int networkId, T1 a) x) =>
            Unsafe.As<Action<int, T1>>(subscriber)(x.networkId, x.a);
    }
}

public sealed class NetworkEvent<T1, T2>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a, T2 b) =>
        RaiseFor<(int networkId, T1 a, T2 b), Caller>(networkId, (networkId, a, b), AsReader(a), AsReader(b));

    private readonly struct Caller : IEventCaller<(int networkId, T1 a, T2 b)>
    {
        public static void Call(Delegate subscriber, (int networkId, T1 a, T2 b) x) =>
            Unsafe.As<Action<int, T1, T2>>(subscriber)(x.networkId, x.a, x.b);
    }
}

public sealed class NetworkEvent<T1, T2, T3>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2, T3>>(eventName, capacity)
{
    /// <summary>
    /// With only b a reader, the readers are null, b, null, and PlaceReaders skips the nulls.
    /// </summary>
    public void Invoke(int networkId, T1 a, T2 b, T3 c) => RaiseFor<(int networkId, T1 a, T2 b, T3 c), Caller>(
        networkId, (networkId, a, b, c), AsReader(a), AsReader(b), AsReader(c));

    private readonly struct Caller : IEventCaller<(int networkId, T1 a, T2 b, T3 c)>
    {
        public static void Call(Delegate subscriber, (int networkId, T1 a, T2 b, T3 c) x) =>
            Unsafe.As<Action<int, T1, T2, T3>>(subscriber)(x.networkId, x.a, x.b, x.c);
    }
}

public sealed class NetworkEvent<T1, T2, T3, T4>(string? eventName = null, int capacity = 0)
    : NetworkEventBase<Action<int, T1, T2, T3, T4>>(eventName, capacity)
{
    public void Invoke(int networkId, T1 a, T2 b, T3 c, T4 d) =>
        RaiseFor<(int networkId, T1 a, T2 b, T3 c, T4 d), Caller>(
            networkId, (networkId, a, b, c, d), AsReader(a), AsReader(b), AsReader(c), AsReader(d));

    private readonly struct Caller : IEventCaller<(int networkId, T1 a, T2 b, T3 c, T4 d)>
    {
        public static void Call(Delegate subscriber, (int networkId, T1 a, T2 b, T3 c, T4 d) x) =>
            Unsafe.As<Action<int, T1, T2, T3, T4>>(subscriber)(x.networkId, x.a, x.b, x.c, x.d);
    }
}
