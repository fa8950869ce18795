namespace Kestrune.Core.Model;

/// <summary>An event whose subscribers read the raiser's values in place, for payloads too large to copy.</summary>
public sealed class EventIn<T>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T>>(eventName, capacity)
{
    public void Invoke(in T a) => Raise(new ReadOnlySpan<T>(in a), static (subscriber, x) => subscriber(in x[0]));
}

public sealed class EventIn<T1, T2>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b) => Raise(
        new Arguments { a = ref a, b = ref b },
        static (subscriber, x) => subscriber(in x.a, in x.b));

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
    }
}

public sealed class EventIn<T1, T2, T3>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c) => Raise(
        new Arguments { a = ref a, b = ref b, c = ref c },
        static (subscriber, x) => subscriber(in x.a, in x.b, in x.c));

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
    }
}

public sealed class EventIn<T1, T2, T3, T4>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3, T4>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c, in T4 d) => Raise(
        new Arguments { a = ref a, b = ref b, c = ref c, d = ref d },
        static (subscriber, x) => subscriber(in x.a, in x.b, in x.c, in x.d));

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
        public ref readonly T4 d;
    }
}

public sealed class EventIn<T1, T2, T3, T4, T5>(string? eventName = null, int capacity = 0)
    : EventBase<ActionIn<T1, T2, T3, T4, T5>>(eventName, capacity)
{
    public void Invoke(in T1 a, in T2 b, in T3 c, in T4 d, in T5 e) => Raise(
        new Arguments { a = ref a, b = ref b, c = ref c, d = ref d, e = ref e },
        static (subscriber, x) => subscriber(in x.a, in x.b, in x.c, in x.d, in x.e));

    private ref struct Arguments
    {
        public ref readonly T1 a;
        public ref readonly T2 b;
        public ref readonly T3 c;
        public ref readonly T4 d;
        public ref readonly T5 e;
    }
}
