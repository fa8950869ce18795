namespace Kestrune.Engine.Scenes;

/// <summary>The open scenes, and those being loaded.</summary>
public sealed class SceneSet
{
    private readonly ContentLibrary _library;
    private readonly List<Scene> _open = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneSet(ContentLibrary library)
    {
        _library = library;
        Persistent.Open();
        Main = OpenEmpty();
    }

    public event Action<Scene>? Opened;
    public event Action<Scene>? Unloaded;

    /// <summary>Where new objects go when they are given no parent.</summary>
    public Scene Main { get; set; }

    /// <summary>The objects that outlive scene loads.</summary>
    public Scene Persistent { get; } = new("Persistent");

    public IReadOnlyList<Scene> OpenScenes => _open;

    /// <summary>A copy of the roots of every open scene, the persistent ones first.</summary>
    public List<SceneObject> Roots => [.. Persistent.Roots, .. _open.SelectMany(scene => scene.Roots)];

    public Scene? FindScene(string name) => _open.Find(scene => scene.Name == name);

    public T? Find<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.IsActive)
        .Select(root => root.GetInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
    [
        .. Roots.Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
    ];

    /// <summary>Builds and opens a scene inside the call.</summary>
    public Scene Load(string name, SceneMode mode = SceneMode.Single)
    {
        var scene = new Scene(name);
        _library.SceneBuilder(name)(scene);
        Open(scene, mode);
        return scene;
    }

    /// <summary>Nothing happens before the next frame, so the caller has time to subscribe.</summary>
    public SceneLoad BeginLoad(string name, SceneMode mode = SceneMode.Single, bool held = false)
    {
        _ = _library.SceneBuilder(name);
        var load = new SceneLoad(new Scene(name), mode, held);
        _loads.Add(load);
        return load;
    }

    /// <summary>Destroys a scene's objects inside the call. A scene still being loaded is abandoned.</summary>
    public void Unload(Scene scene)
    {
        _loads.RemoveAll(load => load.Scene == scene);
        var wasOpen = _open.Remove(scene);
        scene.Close();
        if (Main == scene)
            Main = _open.Count > 0 ? _open[0] : OpenEmpty();
        if (wasOpen)
            Unloaded?.Invoke(scene);
    }

    public void AbandonLoads()
    {
        foreach (var load in _loads.ToArray())
            Unload(load.Scene);
    }

    internal void AdvanceLoads()
    {
        if (_loads.Count == 0)
            return;

        // A single load would wipe out additive scenes that overtook it, so they wait their turn.
        var blocked = false;
        foreach (var load in _loads.ToArray())
        {
            try
            {
                if (_loads.Contains(load))
                    Advance(load, blocked);
            }
            catch (Exception exception)
            {
                _loads.Remove(load);
                EngineLog.Exception(exception, load.Scene);
                load.MarkFailed(exception);
            }

            blocked |= load.Mode == SceneMode.Single && _loads.Contains(load);
        }
    }

    internal void CloseAll()
    {
        foreach (var scene in _open.ToArray())
            scene.Close();
        Persistent.Close();
    }

    private void Advance(SceneLoad load, bool blocked)
    {
        if (!load.IsBuilt)
        {
            _library.SceneBuilder(load.Scene.Name)(load.Scene);
            load.MarkBuilt();
        }
        else if (!load.IsHeld && !(blocked && load.Mode == SceneMode.Additive))
        {
            _loads.Remove(load);
            Open(load.Scene, load.Mode);
            load.MarkOpened();
        }
    }

    private void Open(Scene scene, SceneMode mode)
    {
        var replaced = mode == SceneMode.Single ? _open.ToArray() : [];
        _open.Add(scene);
        foreach (var old in replaced)
            Unload(old);
        scene.Open();
        Opened?.Invoke(scene);
    }

    private Scene OpenEmpty()
    {
        var scene = new Scene("Empty");
        _open.Add(scene);
        scene.Open();
        return scene;
    }
}
