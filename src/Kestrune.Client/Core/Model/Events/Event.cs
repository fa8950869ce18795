namespace Kestrune.Core.Model;

/// <summary>An event whose subscribers each get a copy of its arguments.</summary>
public class Event(string? eventName, int capacity = 0)
    : EventBase<Action>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke() => Raise(default(ValueTuple), static (subscriber, _) => subscriber());
}

public class Event<T>(string? eventName, int capacity = 0)
    : EventBase<Action<T>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T a) => Raise(a, static (subscriber, x) => subscriber(x));
}

public class Event<T1, T2>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b) => Raise((a, b), static (subscriber, x) => subscriber(x.a, x.b));
}

public class Event<T1, T2, T3>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c) => Raise((a, b, c), static (subscriber, x) => subscriber(x.a, x.b, x.c));
}

public class Event<T1, T2, T3, T4>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3, T4>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c, T4 d) =>
        Raise((a, b, c, d), static (subscriber, x) => subscriber(x.a, x.b, x.c, x.d));
}

public class Event<T1, T2, T3, T4, T5>(string? eventName, int capacity = 0)
    : EventBase<Action<T1, T2, T3, T4, T5>>(eventName, capacity)
{
    public Event() : this(null) { }

    public void Invoke(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Raise((a, b, c, d, e), static (subscriber, x) => subscriber(x.a, x.b, x.c, x.d, x.e));
}
