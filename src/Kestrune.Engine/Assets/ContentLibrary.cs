namespace Kestrune.Engine.Assets;

/// <summary>Scenes, templates and other resources by name. A resource is made on first use and then shared.</summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<string, Action<Scene>> _scenes = [];
    private readonly Dictionary<string, List<(Type Type, Lazy<object> Value)>> _resources = [];

    public AssetCatalog Catalog => field ??= new AssetCatalog(this);
    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;
    public IReadOnlyCollection<string> ResourceNames => _resources.Keys;

    public void AddScene(string name, Action<Scene> build)
    {
        if (!_scenes.TryAdd(name, build))
            throw new ArgumentException($"The scene \"{name}\" is registered twice.", nameof(name));
    }

    public void AddTemplate(string name, Func<SceneObject> build) => Add(name, () => new Template(name, build));

    /// <summary>Resources of different types may share a name.</summary>
    public void Add<T>(string name, Func<T> create) where T : class
    {
        if (!_resources.TryGetValue(name, out var entries))
            _resources[name] = entries = [];
        if (entries.Exists(entry => entry.Type == typeof(T)))
            throw new ArgumentException($"The {typeof(T).Name} \"{name}\" is registered twice.", nameof(name));

        // In this mode a failure is not remembered, so a later request tries again.
        entries.Add((typeof(T), new Lazy<object>(create, LazyThreadSafetyMode.PublicationOnly)));
    }

    /// <summary>Drops every resource of that name, to make room for another.</summary>
    public void Remove(string name) => _resources.Remove(name);

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public T? Find<T>(string name) where T : class
    {
        if (!_resources.TryGetValue(name, out var entries))
            return null;
        foreach (var (type, value) in entries)
        {
            if (type.IsAssignableTo(typeof(T)))
                return (T)value.Value;
        }

        return null;
    }

    /// <summary>Every resource of that name, whatever its type.</summary>
    public IEnumerable<object> AllNamed(string name) =>
        _resources.GetValueOrDefault(name, []).Select(entry => entry.Value.Value);

    public T Get<T>(string name) where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    internal Action<Scene> SceneBuilder(string name) =>
        _scenes.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene named \"{name}\".");
}
