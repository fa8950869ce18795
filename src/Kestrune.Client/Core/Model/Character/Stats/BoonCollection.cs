/*
 * Stores boons in a list keyed by sourceId, which AddOrReplace and Remove both look up through
 * IndexOf. Adding for a known source swaps the record in its place, so the order and the count
 * stay as they were.
 */
namespace Kestrune.BoonSystem;

/// <summary>Boons in the order their sources first added them, at most one for each source.</summary>
public class BoonCollection2<T> where T : Boon, new()
{
    private readonly List<T> _boons = [];

    public int Count => _boons.Count;

    public T this[int index] => _boons[index];

    /// <summary>
    /// Adding or removing during a foreach makes the list's enumerator throw; use Count and the
    /// indexer there.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => _boons.GetEnumerator();

    /// <summary>The record is always a fresh one.</summary>
    public T AddOrReplace(int source, float value, string? callerName)
    {
        var boon = new T { sourceId = source, value = value, debugCallerName = callerName };
        if (IndexOf(source) is >= 0 and var index)
            _boons[index] = boon;
        else
            _boons.Add(boon);
        return boon;
    }

    public void Remove(int source)
    {
        if (IndexOf(source) is >= 0 and var index)
            _boons.RemoveAt(index);
    }

    public bool HasType(BoonType type)
    {
        foreach (var boon in _boons)
        {
            if (boon.type == type)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Gives -1 when the source is absent, since the search runs down past index 0.
    /// </summary>
    private int IndexOf(int source)
    {
        var index = _boons.Count - 1;
        while (index >= 0 && _boons[index].sourceId != source)
            index--;
        return index;
    }
}

public sealed class BoonCollection : BoonCollection2<Boon>;
