namespace Kestrune.Core;

/// <summary>Calls one subscriber of an event with the arguments of a raise.</summary>
/// <remarks>
/// A static member of a struct, not a delegate: the raise is compiled for each kind of call, and calls the
/// subscriber itself rather than a go-between that calls it. It names neither the event nor its delegate type. The
/// code that events share is compiled once for every kind of subscriber that is a class, and there a caller that
/// named them would be looked up at each call rather than compiled into the loop.
/// </remarks>
public interface IEventCaller<TArguments>
    where TArguments : allows ref struct
{
    /// <param name="subscriber">Of the delegate type of the event that raises.</param>
    static abstract void Call(Delegate subscriber, TArguments arguments);
}
