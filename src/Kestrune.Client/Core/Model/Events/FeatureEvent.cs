namespace Kestrune.Core.Model;

/// <summary>The base of events that wrap each subscriber according to the data it subscribed with.</summary>
public abstract class FeatureEventBase<TDelegate, TFeatureData>(string? eventName, int capacity)
    : EventBase<TDelegate, TFeatureData>(eventName, capacity)
    where TDelegate : Delegate
    where TFeatureData : struct
{
    protected abstract TDelegate ApplyFeature(
        TDelegate subscriber, EventExecutionOrder order, TFeatureData featureData, out bool shouldMakeSafe);

    protected sealed override TDelegate WrapWithFeature(
        TDelegate subscriber, EventExecutionOrder order, TFeatureData featureData, out bool shouldMakeSafe) =>
        ApplyFeature(subscriber, order, featureData, out shouldMakeSafe);
}

public abstract class FeatureEvent<TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke() => Raise(default(ValueTuple), static (subscriber, _) => subscriber());
}

public abstract class FeatureEvent<T, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T a) => Raise(a, static (subscriber, x) => subscriber(x));
}

public abstract class FeatureEvent<T1, T2, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b) => Raise((a, b), static (subscriber, x) => subscriber(x.a, x.b));
}

public abstract class FeatureEvent<T1, T2, T3, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c) => Raise((a, b, c), static (subscriber, x) => subscriber(x.a, x.b, x.c));
}

public abstract class FeatureEvent<T1, T2, T3, T4, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3, T4>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d) =>
        Raise((a, b, c, d), static (subscriber, x) => subscriber(x.a, x.b, x.c, x.d));
}

public abstract class FeatureEvent<T1, T2, T3, T4, T5, TFeatureData>(string? eventName = null, int capacity = 0)
    : FeatureEventBase<Action<T1, T2, T3, T4, T5>, TFeatureData>(eventName, capacity)
    where TFeatureData : struct
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Raise((a, b, c, d, e), static (subscriber, x) => subscriber(x.a, x.b, x.c, x.d, x.e));
}
