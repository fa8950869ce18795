namespace Kestrune.Engine.Scenes;

/// <summary>Root objects that are loaded and unloaded together. They all wake when the scene opens.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsOpen { get; private set; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public void Add(params IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
            root.Place(this);
    }

    public override string ToString() => Name;

    internal void Open()
    {
        IsOpen = true;
        SceneObject.RefreshActivity([.. RootList]);
    }

    internal void Close()
    {
        IsOpen = false;
        SceneObject.RefreshActivity([.. RootList]);

        // Dying objects may leave new roots behind, such as pooled children that detach themselves.
        while (RootList.Find(root => !root.IsDying) is { } root)
            root.DestroyNow();
    }
}
