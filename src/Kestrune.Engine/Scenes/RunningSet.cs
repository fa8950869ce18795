namespace Kestrune.Engine.Scenes;

/// <summary>Behaviours that a system visits while they run. They drop out by themselves.</summary>
internal sealed class RunningSet<T> where T : Behaviour
{
    private readonly List<T> _members = [];

    public void Add(T behaviour)
    {
        if (!_members.Contains(behaviour))
            _members.Add(behaviour);
    }

    /// <summary>Also visits those that join meanwhile. One that throws is logged, and the others go on.</summary>
    public void ForEach(Action<T> visit)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            try
            {
                if (_members[i].IsRunning)
                    visit(_members[i]);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, _members[i]);
            }
        }

        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (!member.IsRunning)
                continue;
            if (kept != i)
                _members[kept] = member;
            kept++;
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }
}
