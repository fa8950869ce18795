/*
 * Keeps catalog items in the order they were added and finds them by index or by either kind of
 * id. Two dictionaries hold the same items, so Add, Remove and Clear change both.
 */
namespace Kestrune.Core.Model;

/// <summary>Catalog items by position, by id and by friendly id, which is an item's first alternate id.</summary>
public sealed class DatabaseCatalog
{
    private readonly OrderedDictionary<string, CatalogItem> itemsByID = [];
    private readonly Dictionary<string, CatalogItem> itemsByFriendlyID = [];

    public DatabaseCatalog(IEnumerable<CatalogItem>? items = null)
    {
        foreach (var item in items ?? [])
            Add(item);
    }

    public int Count => itemsByID.Count;
    public CatalogItem this[int index] => itemsByID.GetAt(index).Value;
    /// <summary>
    /// An item's id wins over a friendly id when the same text is used for both.
    /// </summary>
    public CatalogItem? this[string id] => GetItemByID(id) ?? GetItemByFriendlyID(id);

    public void Add(CatalogItem item)
    {
        // A second item with a known id is ignored, and the first one stays.
        if (itemsByID.ContainsKey(item.Id))
            return;
        // Goes first because it throws on a friendly id that is taken, which leaves both tables
        // untouched.
        itemsByFriendlyID.Add(FriendlyId(item), item);
        itemsByID.Add(item.Id, item);
    }

    public void Remove(CatalogItem item)
    {
        itemsByID.Remove(item.Id);
        itemsByFriendlyID.Remove(FriendlyId(item));
    }

    public void Clear()
    {
        itemsByID.Clear();
        itemsByFriendlyID.Clear();
    }

    public CatalogItem? GetItemByID(string id) => itemsByID.GetValueOrDefault(id);
    public CatalogItem? GetItemByFriendlyID(string friendlyId) => itemsByFriendlyID.GetValueOrDefault(friendlyId);
    public string? GetFriendlyIDFromID(string id) => GetItemByID(id) is { } item ? FriendlyId(item) : null;
    public string? GetIDFromFriendlyID(string friendlyId) => GetItemByFriendlyID(friendlyId)?.Id;

    /// <summary>
    /// Needs at least one alternate id; a new item without any makes Add throw before either table
    /// changes.
    /// </summary>
    private static string FriendlyId(CatalogItem item) => item.AlternateIds[0].Value;
}
