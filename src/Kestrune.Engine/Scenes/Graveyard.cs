namespace Kestrune.Engine.Scenes;

/// <summary>The objects that wait to be destroyed at the end of a frame.</summary>
internal sealed class Graveyard
{
    private readonly List<(EngineObject Target, double Due)> _doomed = [];

    public void Add(EngineObject target, float delay) => _doomed.Add((target, Clock.PreciseNow + delay));

    public void DestroyDue()
    {
        // What a dying object destroys in turn joins the list and goes in this same pass.
        var kept = 0;
        for (var i = 0; i < _doomed.Count; i++)
        {
            var entry = _doomed[i];
            if (entry.Due <= Clock.PreciseNow)
                entry.Target.DestroyNow();
            else if (entry.Target.IsAlive)
                _doomed[kept++] = entry;
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }
}
