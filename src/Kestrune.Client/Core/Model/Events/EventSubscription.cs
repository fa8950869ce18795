namespace Kestrune.Core;

/// <summary>One subscriber's place in one event.</summary>
public sealed class EventSubscription<TDelegate, TFeatureData>
    where TDelegate : Delegate
    where TFeatureData : struct
{
    /// <summary>The subscription's own copy, which the event may advance between raises.</summary>
    public TFeatureData Data;

    internal EventSubscription(TDelegate? subscriber, EventExecutionOrder order, TFeatureData data)
    {
        Subscriber = subscriber;
        Order = order;
        Data = data;
    }

    public EventExecutionOrder Order { get; }

    internal TDelegate? Subscriber { get; }

    /// <summary>What a raise calls: the subscriber, or the wrapper that the event made for it.</summary>
    internal TDelegate? Feature { get; set; }

    /// <summary>Whether an exception is logged, where it would otherwise end the raise.</summary>
    internal bool IsSafe { get; set; } = true;

    internal bool IsOneShot { get; init; }

    /// <summary>
    /// It has run for the last time. Its removal waits for the raise to end, and a nested raise skips it.
    /// </summary>
    internal bool IsFinished { get; set; }

    /// <summary>A one-shot is a subscriber of its own: never a duplicate, and not found by its handler.</summary>
    internal object Key => IsOneShot ? this : Subscriber!;
}
