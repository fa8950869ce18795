/*
 * Stores inventory items in an ordered dictionary keyed by item id, so they can be walked in
 * sequence and looked up directly.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>Inventory items in the order they came, and by id.</summary>
public sealed class ItemCollection : IReadOnlyCollection<InventoryItem>
{
    private readonly OrderedDictionary<string, InventoryItem> _items = [];

    public int Count => _items.Count;

    /// <summary>
    /// Throws on an id that is already present, where DatabaseCatalog ignores it.
    /// </summary>
    public void Add(InventoryItem item) => _items.Add(item.Id, item);
    /// <summary>
    /// Goes by id alone, so it also removes a different instance with the same id.
    /// </summary>
    public void Remove(InventoryItem item) => _items.Remove(item.Id);
    public void Clear() => _items.Clear();
    public InventoryItem? GetById(string id) => _items.GetValueOrDefault(id);
    public bool TryGetById(string id, [NotNullWhen(true)] out InventoryItem? item) => _items.TryGetValue(id, out item);

    public IEnumerator<InventoryItem> GetEnumerator() => _items.Values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
