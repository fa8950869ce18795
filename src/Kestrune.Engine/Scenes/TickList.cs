namespace Kestrune.Engine.Scenes;

/// <summary>
/// The behaviours that get one callback, by execution order and then in the order they were enabled. A member that
/// rests is left out until it is resumed, and then called at the place it had, as if it had never left.
/// </summary>
internal sealed class TickList(Callback callback)
{
    private readonly List<Member> _members = [];
    private readonly List<Member> _joining = [];

    // Resumed during a pass after their place in it had gone by.
    private readonly List<Member> _resuming = [];

    // Places in the order of joining: a member's is kept while it rests.
    private long _places;

    // The member being called, or -1 between passes.
    private int _cursor = -1;

    public void Add(Behaviour behaviour)
    {
        if (!behaviour.Traits.Has(callback) || (behaviour.ListedFor & callback) != 0)
            return;
        behaviour.ListedFor |= callback;
        _joining.Add(new Member(behaviour, _places++));
    }

    /// <summary>Puts a resting member back at its place. One whose place is still to come in this pass is called in it.</summary>
    public void Resume(Behaviour behaviour)
    {
        if ((behaviour.Resting & callback) == 0)
            return;
        behaviour.Resting &= ~callback;
        var member = new Member(behaviour, behaviour.RestingPlace);
        if (_cursor < 0)
            _members.Insert(PlaceOf(member, 0), member);
        else if (_members[_cursor].Precedes(member))
            _members.Insert(PlaceOf(member, _cursor + 1), member);
        else
            _resuming.Add(member);
    }

    /// <summary>Calls every member once, in order, and drops those that stop running or ask to rest.</summary>
    public void Run()
    {
        Admit();
        var kept = 0;
        for (_cursor = 0; _cursor < _members.Count; _cursor++)
        {
            var member = _members[_cursor];
            var behaviour = member.Behaviour;
            if (behaviour.IsRunning)
                behaviour.Call(callback);
            if (!behaviour.IsRunning)
            {
                behaviour.ListedFor &= ~callback;
                behaviour.AsksToRest &= ~callback;
                continue;
            }

            if ((behaviour.AsksToRest & callback) != 0)
            {
                // Still listed, so that joining again does not add it twice, but not called until it is resumed.
                behaviour.AsksToRest &= ~callback;
                behaviour.Resting |= callback;
                behaviour.RestingPlace = member.Place;
                continue;
            }

            // Most frames lose no one: then nothing moves, and the list is only read.
            if (kept != _cursor)
                _members[kept] = member;
            kept++;
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _cursor = -1;
    }

    /// <summary>Lists the members resumed and joined since the last pass, each at its place.</summary>
    private void Admit()
    {
        foreach (var member in _resuming)
            _members.Insert(PlaceOf(member, 0), member);
        _resuming.Clear();
        foreach (var member in _joining)
        {
            // Each joins after every member there is, so only the execution order moves it forward.
            var index = _members.Count;
            while (index > 0 && _members[index - 1].Behaviour.Traits.Order > member.Behaviour.Traits.Order)
                index--;
            _members.Insert(index, member);
        }

        _joining.Clear();
    }

    /// <summary>The first index from <paramref name="start"/> on whose member comes after this one.</summary>
    private int PlaceOf(Member member, int start)
    {
        var (low, high) = (start, _members.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_members[middle].Precedes(member))
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private readonly record struct Member(Behaviour Behaviour, long Place)
    {
        public bool Precedes(Member other) =>
            Behaviour.Traits.Order < other.Behaviour.Traits.Order
            || (Behaviour.Traits.Order == other.Behaviour.Traits.Order && Place < other.Place);
    }
}
