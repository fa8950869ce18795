namespace Kestrune.Core.Model;

/// <summary>Events by identifier, each made when it is first asked for.</summary>
public sealed class EventSet<TEventID, TEvent>
    where TEventID : notnull
    where TEvent : new()
{
    private readonly Dictionary<TEventID, TEvent> _events = [];

    public TEvent this[TEventID eventID] =>
        _events.TryGetValue(eventID, out var known) ? known : _events[eventID] = new TEvent();
}
