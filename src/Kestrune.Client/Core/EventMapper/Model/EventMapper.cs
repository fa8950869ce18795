/*
 * Links code names to events through a second event for each name. Whoever looks up a name
 * subscribes to that mapped event, which the source raises, and so does not touch the source
 * itself. TryRegisterEvent makes the link and UnregisterEvent cuts it.
 */
namespace Kestrune.Core.Model;

/// <summary>Gives events code names, so that data can refer to them.</summary>
public sealed class EventMapper(Game inGame) : GameComponent(inGame)
{
    private readonly Dictionary<string, Binding> _eventsToFireByCodeName = [];

    /// <summary>Returns the event of that name, which is raised whenever <paramref name="inEvent"/> is.</summary>
    public Event TryRegisterEvent(string codeName, Event inEvent)
    {
        // A name that is taken keeps its first source: the new event is ignored, and the caller
        // gets the mapped event that is already there.
        var isNew = ensure(
            !ContainsEvent(codeName),
            $"Trying to 'Register' an event with the name '{codeName}' but it already exists. "
                + $"The operation will be ignored.");
        if (isNew)
        {
            var mapped = new Event();
            lifecycle.Observe(inEvent, mapped.Invoke);
            _eventsToFireByCodeName.Add(codeName, new Binding(inEvent, mapped));
        }

        return GetEvent(codeName);
    }

    public void UnregisterEvent(string codeName)
    {
        var existed = ensure(
            _eventsToFireByCodeName.Remove(codeName, out var binding),
            $"Trying to 'Unregister' an event with the name '{codeName}' but it doesn't exist. "
                + $"The operation will be ignored.");
        // Delegates made from the same method of the same object are equal, so this one matches
        // the one subscribed at registration. That is why the binding keeps both events.
        if (existed)
            binding.Source.Unsubscribe(binding.Mapped.Invoke);
    }

    public bool ContainsEvent(string codeName) => _eventsToFireByCodeName.ContainsKey(codeName);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name; ask ContainsEvent first if in doubt.
    /// </summary>
    public Event GetEvent(string codeName) => _eventsToFireByCodeName[codeName].Mapped;

    private readonly record struct Binding(Event Source, Event Mapped);
}
