namespace Kestrune.Core;

/// <summary>An event as seen by the observations made of it, whatever its signature.</summary>
internal interface IObservedEvent
{
    void TakeBack(in Observation observation);
}

/// <summary>
/// One observation of an event, as the next unobserve takes it back: a handler at its order, a one-shot
/// subscription, or a handler that hears the event's subscribers change.
/// </summary>
internal readonly record struct Observation(
    IObservedEvent Event,
    Delegate? Handler,
    EventExecutionOrder Order = default,
    object? Subscription = null,
    bool HearsChanges = false);
