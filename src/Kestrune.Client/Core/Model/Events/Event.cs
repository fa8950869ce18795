/*
 * Defines events with zero to five arguments on top of EventBase, which keeps the subscriptions
 * and does the raising. Each Invoke packs its arguments into one value and passes it to Raise
 * along with a nested Caller type. Raise can thus be written once for any argument count, and
 * Caller unpacks the value into the subscriber's real signature. To add an arity, supply a
 * matching delegate type, tuple and Caller.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>An event whose subscribers each get a copy of its arguments.</summary>
public class Event(string? eventName, int capacity = 0)
    : EventBase<Action>(eventName, capacity)
{
    /// <summary>
    /// Leaves the event unnamed, so messages such as the multiple-subscribe warning show no name
    /// for it.
    /// </summary>
    public Event() : this(null) { }

    /// <summary>
    /// With no arguments to carry, the empty ValueTuple fills the argument slot.
    /// </summary>
    public void Invoke() => Raise<ValueTuple, Caller>(default);

    /// <summary>
    /// As a struct type argument, Caller gets its own compiled version of Raise, so Call is bound
    /// directly and needs no delegate or virtual call of its own.
    /// </summary>
    private readonly struct Caller : IEventCaller<ValueTuple>
    {
        /// <summary>
        /// Unsafe.As does no type check, so the delegate must really be an Action. The subscribe
        /// methods ensure it by taking only TDelegate.
        /// </summary>
        public static void Call(Delegate subscriber, ValueTuple arguments) => Unsafe.As<Action>(subscriber)();
    }
}

public class Event<T>(string? eventName, int capacity = 0)
    : EventBase<Action<T>>(eventName, capacity)
{
    public Event() : this(null) { }

    /// <summary>
    /// A single argument travels as it is, without a tuple.
    /// </summary>
    public void Invoke(T a) => Raise<T, Caller>(a);

    private readonly struct Caller : IEventCaller<T>
    {
        public static void Call(Delegate subscriber, T x) => Unsafe.As<Action<T>>(subscriber)(x);
    }
}

public class Event<T1, T2>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b) => Raise<(T1 a, T2 b), Caller>((a, b));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b)>
    {
        public static void Call(Delegate subscriber, (T1 a, T2 b) x) => Unsafe.As<Action<T1, T2>>(subscriber)(x.a, x.b);
    }
}

public class Event<T1, T2, T3>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c) => Raise<(T1 a, T2 b, T3 c), Caller>((a, b, c));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c)>
    {
        /// <summary>
        /// Keep the positions in step with Invoke: in an Event&lt;int, int, int&gt; such as
        /// onXpGained, swapped elements would still compile and reach subscribers in the wrong
        /// order.
        /// </summary>
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c) x) =>
            Unsafe.As<Action<T1, T2, T3>>(subscriber)(x.a, x.b, x.c);
    }
}

public class Event<T1, T2, T3, T4>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3, T4>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c, T4 d) => Raise<(T1 a, T2 b, T3 c, T4 d), Caller>((a, b, c, d));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c, T4 d)>
    {
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c, T4 d) x) =>
            Unsafe.As<Action<T1, T2, T3, T4>>(subscriber)(x.a, x.b, x.c, x.d);
    }
}

public class Event<T1, T2, T3, T4, T5>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3, T4, T5>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Raise<(T1 a, T2 b, T3 c, T4 d, T5 e), Caller>((a, b, c, d, e));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c, T4 d, T5 e)>
    {
        /// <summary>
        /// The cast must name the same delegate type as the base class argument, because a mismatch
        /// would be caught neither at compile time nor at the cast.
        /// </summary>
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c, T4 d, T5 e) x) =>
            Unsafe.As<Action<T1, T2, T3, T4, T5>>(subscriber)(x.a, x.b, x.c, x.d, x.e);
    }
}
