/*
 * Raises events of zero to five values whose subscriptions each carry data of their own. A derived
 * class supplies ApplyFeature, which turns a subscriber and its data into the delegate that a
 * raise calls. Invoke packs its parameters into one value for Raise, and the nested Caller unpacks
 * it for each delegate. With a data type other than NoEventFeature, Raise takes each subscription
 * through CallOne, which asks ShouldInvokeHandlerNow first and runs PostInvokeHandler after the
 * call.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>The base of events that wrap each subscriber according to the data it subscribed with.</summary>
public abstract class FeatureEventBase<TDelegate, TFeatureData>(string? eventName, int capacity)
    : EventBase<TDelegate, TFeatureData>(eventName, capacity)
    where TDelegate : Delegate
    where TFeatureData : struct
{
    /// <summary>
    /// A raise calls the returned delegate in the subscriber's place, so a wrapper has to call the
    /// subscriber itself for it to run.
    /// </summary>
    protected abstract TDelegate ApplyFeature(
        TDelegate subscriber, EventExecutionOrder order, TFeatureData featureData, out bool shouldMakeSafe);

    /// <summary>
    /// Sealed, so derived classes shape the delegate through ApplyFeature alone.
    /// </summary>
    protected sealed override TDelegate WrapWithFeature(
        TDelegate subscriber, EventExecutionOrder order, TFeatureData featureData, out bool shouldMakeSafe) =>
        ApplyFeature(subscriber, order, featureData, out shouldMakeSafe);
}

public abstract class FeatureEvent<TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    /// <summary>
    /// Raise needs an argument value even when there is nothing to pass; the empty tuple fills that
    /// place and Caller ignores it.
    /// </summary>
    public void Invoke() => Raise<ValueTuple, Caller>(default);

    private readonly struct Caller : IEventCaller<ValueTuple>
    {
        public static void Call(Delegate subscriber, ValueTuple arguments) => Unsafe.As<Action>(subscriber)();
    }
}

public abstract class FeatureEvent<T, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    /// <summary>
    /// A single value travels bare, with no tuple around it.
    /// </summary>
    public void Invoke(T a) => Raise<T, Caller>(a);

    private readonly struct Caller : IEventCaller<T>
    {
        public static void Call(Delegate subscriber, T x) => Unsafe.As<Action<T>>(subscriber)(x);
    }
}

public abstract class FeatureEvent<T1, T2, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    /// <summary>
    /// The tuple is a struct, so packing puts nothing on the heap. Its values are copied for each
    /// call, so a subscriber that assigns to its own parameter does not affect the next one.
    /// </summary>
    public void Invoke(T1 a, T2 b) => Raise<(T1 a, T2 b), Caller>((a, b));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b)>
    {
        public static void Call(Delegate subscriber, (T1 a, T2 b) x) => Unsafe.As<Action<T1, T2>>(subscriber)(x.a, x.b);
    }
}

public abstract class FeatureEvent<T1, T2, T3, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c) => Raise<(T1 a, T2 b, T3 c), Caller>((a, b, c));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c)>
    {
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c) x) =>
            Unsafe.As<Action<T1, T2, T3>>(subscriber)(x.a, x.b, x.c);
    }
}

public abstract class FeatureEvent<T1, T2, T3, T4, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3, T4>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d) => Raise<(T1 a, T2 b, T3 c, T4 d), Caller>((a, b, c, d));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c, T4 d)>
    {
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c, T4 d) x) =>
            Unsafe.As<Action<T1, T2, T3, T4>>(subscriber)(x.a, x.b, x.c, x.d);
    }
}

public abstract class FeatureEvent<T1, T2, T3, T4, T5, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3, T4, T5>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Raise<(T1 a, T2 b, T3 c, T4 d, T5 e), Caller>((a, b, c, d, e));

    private readonly struct Caller : IEventCaller<(T1 a, T2 b, T3 c, T4 d, T5 e)>
    {
        /// <summary>
        /// After Invoke(1, 2, 3, 4, 5), x.a is 1 and x.e is 5, and the subscriber gets them in that
        /// order. The unchecked cast relies on the base class fixing the delegate type to this same
        /// Action.
        /// </summary>
        public static void Call(Delegate subscriber, (T1 a, T2 b, T3 c, T4 d, T5 e) x) =>
            Unsafe.As<Action<T1, T2, T3, T4, T5>>(subscriber)(x.a, x.b, x.c, x.d, x.e);
    }
}
