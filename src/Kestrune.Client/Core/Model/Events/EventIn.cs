/*
 * Raises events of one to five values by reference, so a raise hands on references however large
 * the values are. Each Invoke packs references to its parameters into one stack-only value and
 * gives it to Raise, which walks the subscribers in order. For each of them the nested Caller
 * unpacks that value into the delegate's in parameters. The references are used only while Invoke
 * runs.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>An event whose subscribers read the raiser's values in place, for payloads too large to copy.</summary>
public sealed class EventIn<T>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T>>(eventName, capacity)
{
    /// <summary>
    /// The one-element span refers to the raiser's variable, so a subscriber sees what that
    /// variable holds when its turn comes, even if an earlier subscriber changed it.
    /// </summary>
    public void Invoke(in T a) => Raise<ReadOnlySpan<T>, Caller>(new ReadOnlySpan<T>(in a));

    private readonly struct Caller : IEventCaller<ReadOnlySpan<T>>
    {
        /// <summary>
        /// The cast is unchecked and relies on the base class typing this event's subscribers as
        /// ActionIn&lt;T&gt;. Index 0 exists because Invoke builds the span over one value.
        /// </summary>
        public static void Call(Delegate subscriber, ReadOnlySpan<T> x) => Unsafe.As<ActionIn<T>>(subscriber)(in x[0]);
    }
}

public sealed class EventIn<T1, T2>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b) => Raise<Arguments, Caller>(new Arguments { a = ref a, b = ref b });

    /// <summary>
    /// Only a ref struct may hold ref fields. It cannot move to the heap, so the references cannot
    /// outlive the variables they point to.
    /// </summary>
    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
    }

    private readonly struct Caller : IEventCaller<Arguments>
    {
        public static void Call(Delegate subscriber, Arguments x) =>
            Unsafe.As<ActionIn<T1, T2>>(subscriber)(in x.a, in x.b);
    }
}

public sealed class EventIn<T1, T2, T3>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c) =>
        Raise<Arguments, Caller>(new Arguments { a = ref a, b = ref b, c = ref c });

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
    }

    private readonly struct Caller : IEventCaller<Arguments>
    {
        public static void Call(Delegate subscriber, Arguments x) =>
            Unsafe.As<ActionIn<T1, T2, T3>>(subscriber)(in x.a, in x.b, in x.c);
    }
}

public sealed class EventIn<T1, T2, T3, T4>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3, T4>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c, in T4 d) =>
        Raise<Arguments, Caller>(new Arguments { a = ref a, b = ref b, c = ref c, d = ref d });

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
        public ref readonly T4 d;
    }

    private readonly struct Caller : IEventCaller<Arguments>
    {
        public static void Call(Delegate subscriber, Arguments x) =>
            Unsafe.As<ActionIn<T1, T2, T3, T4>>(subscriber)(in x.a, in x.b, in x.c, in x.d);
    }
}

public sealed class EventIn<T1, T2, T3, T4, T5>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3, T4, T5>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c, in T4 d, in T5 e) =>
        Raise<Arguments, Caller>(new Arguments { a = ref a, b = ref b, c = ref c, d = ref d, e = ref e });

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
        public ref readonly T4 d;
        public ref readonly T5 e;
    }

    private readonly struct Caller : IEventCaller<Arguments>
    {
        /// <summary>
        /// Keep these in the delegate's parameter order: where two type arguments are the same
        /// type, a swap would still compile.
        /// </summary>
        public static void Call(Delegate subscriber, Arguments x) =>
            Unsafe.As<ActionIn<T1, T2, T3, T4, T5>>(subscriber)(in x.a, in x.b, in x.c, in x.d, in x.e);
    }
}
