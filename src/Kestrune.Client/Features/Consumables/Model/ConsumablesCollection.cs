/*
 * Maps each id to its consumable. Changes are internal and come through ArenaConsumables, which
 * raises the events that go with them, so a direct change would leave listeners unaware.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>The consumables that lie in the arena, by id. Looping over it makes no garbage.</summary>
public sealed class ConsumablesCollection
{
    private readonly Dictionary<int, Consumable> _consumables = [];

    public int Count => _consumables.Count;
    public IReadOnlyCollection<Consumable> All => _consumables.Values;

    public bool Contains(int id) => _consumables.ContainsKey(id);
    public bool TryGet(int id, [NotNullWhen(true)] out Consumable? consumable) =>
        _consumables.TryGetValue(id, out consumable);
    /// <summary>
    /// A foreach binds to this struct enumerator directly. Adding a new id during a loop makes its
    /// next step throw.
    /// </summary>
    public Dictionary<int, Consumable>.ValueCollection.Enumerator GetEnumerator() =>
        _consumables.Values.GetEnumerator();

    internal void Add(IEnumerable<Consumable> consumables)
    {
        // An id that is already there has its entry replaced.
        foreach (var consumable in consumables)
            _consumables[consumable.id] = consumable;
    }

    internal void Remove(int id) => _consumables.Remove(id);
    internal void Clear() => _consumables.Clear();
}
