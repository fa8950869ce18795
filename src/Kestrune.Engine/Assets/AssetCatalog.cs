/*
 * Keeps an index of addresses beside the library, which holds the content itself. Each add method
 * lists an entry, then registers the same address with the library. Nothing is created here; that
 * waits until an entry's Fetch runs.
 */
namespace Kestrune.Engine.Assets;

/// <summary>
/// The part of a library that is listed by address and label, and loaded by the <see cref="AssetLoader"/>.
/// </summary>
public sealed class AssetCatalog(ContentLibrary library)
{
    private readonly OrderedDictionary<string, CatalogEntry> _entries = [];

    public IReadOnlyList<CatalogEntry> Entries => _entries.Values;

    public void AddScene(string address, Action<Scene> build, params string[] labels)
    {
        // Scene entries get no Fetch, so code that fetches by label must skip them.
        List(new CatalogEntry(address, typeof(SceneLoad), labels));
        library.AddScene(address, build);
    }

    public void AddTemplate(string address, Func<SceneObject> build, params string[] labels) =>
        Add(address, () => new Template(address, build), labels);

    public void Add<T>(string address, Func<T> create, params string[] labels) where T : class
    {
        List(new CatalogEntry(address, typeof(T), labels) { Fetch = () => library.Get<T>(address) });
        library.Add(address, create);
    }

    public CatalogEntry? Find(string address) => _entries.GetValueOrDefault(address);

    public List<CatalogEntry> WithLabel(string label) => [.. Entries.Where(entry => entry.Labels.Contains(label))];

    /// <summary>
    /// An address is unique across types, though the library lets different types share a name.
    /// Throwing here leaves the library untouched.
    /// </summary>
    private void List(CatalogEntry entry)
    {
        if (!_entries.TryAdd(entry.Address, entry))
            throw new ArgumentException($"The address \"{entry.Address}\" is listed twice.", nameof(entry));
    }
}
