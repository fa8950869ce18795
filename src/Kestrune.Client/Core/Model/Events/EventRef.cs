/*
 * Lets subscribers rewrite a variable of the raiser in place: Invoke wraps a reference to it,
 * Raise carries that through Caller to each subscriber in turn, and the raiser reads the result
 * afterwards.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// An event whose subscribers change the raiser's variable in turn: a veto, a record to fill, a clip.
/// </summary>
public sealed class EventRef<T>(string? eventName = null) : EventBase<RefDelegate<T>>(eventName)
{
    /// <summary>
    /// With a payload of 5, one subscriber adding 2 and the next doubling leave 14; with no
    /// subscribers it stays 5.
    /// </summary>
    public void Invoke(ref T payload) => Raise<Span<T>, Caller>(new Span<T>(ref payload));

    private readonly struct Caller : IEventCaller<Span<T>>
    {
        public static void Call(Delegate subscriber, Span<T> x) => Unsafe.As<RefDelegate<T>>(subscriber)(ref x[0]);
    }
}

public sealed class EventRef<T1, T2>(string? eventName = null) : EventBase<RefDelegate<T1, T2>>(eventName)
{
    public void Invoke(T1 subject, ref T2 payload) =>
        Raise<Arguments, Caller>(new Arguments { subject = subject, payload = ref payload });

    private ref struct Arguments
    {
        /// <summary>
        /// Held by value, so a subscriber that reassigns its parameter changes only its own copy.
        /// </summary>
        public T1 subject;
        public ref T2 payload;
    }

    private readonly struct Caller : IEventCaller<Arguments>
    {
        public static void Call(Delegate subscriber, Arguments x) =>
            Unsafe.As<RefDelegate<T1, T2>>(subscriber)(x.subject, ref x.payload);
    }
}
