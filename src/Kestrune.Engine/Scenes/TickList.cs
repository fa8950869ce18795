namespace Kestrune.Engine.Scenes;

/// <summary>The behaviours that get one callback, by execution order and then in the order they were enabled.</summary>
internal sealed class TickList(Callback callback)
{
    private readonly List<Behaviour> _members = [];
    private readonly List<Behaviour> _joining = [];

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.Traits.Has(callback) || (behaviour.ListedFor & callback) != 0)
            return;
        behaviour.ListedFor |= callback;
        _joining.Add(behaviour);
    }

    public void Run()
    {
        foreach (var behaviour in _joining)
            Behaviour.InsertInOrder(_members, behaviour);
        _joining.Clear();

        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var behaviour = _members[i];
            if (behaviour.IsRunning)
                behaviour.Call(callback);
            if (!behaviour.IsRunning)
            {
                behaviour.ListedFor &= ~callback;
                continue;
            }

            // Most frames lose no one: then nothing moves, and the list is only read.
            if (kept != i)
                _members[kept] = behaviour;
            kept++;
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }
}
