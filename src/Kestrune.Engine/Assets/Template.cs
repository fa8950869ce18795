namespace Kestrune.Engine.Assets;

/// <summary>A recipe for a tree of objects. Every copy comes from running the recipe again.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    private bool _prepared;

    public string Name { get; } = name;

    /// <summary>Cleared by owners that wire each copy before it wakes. It holds for every later copy.</summary>
    public bool StartsActive { get; set; } = true;

    /// <summary>A copy that is not placed yet, so nothing on it has woken.</summary>
    public SceneObject Draft()
    {
        var copy = build();
        copy.Name = Name;
        copy.ActiveSelf &= StartsActive;
        return copy;
    }

    /// <summary>
    /// Runs the recipe once, on the first call only, and lets the copy go. What copies share and build on first use,
    /// their meshes among them, is built then, and the first copy wanted in play costs what any later one does.
    /// </summary>
    public void Prepare()
    {
        if (_prepared)
            return;
        _prepared = true;
        Draft();
    }

    /// <summary>Places a copy with its authored local pose. If it is active, it wakes inside the call.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => PlaceUnder(parent, Draft());

    /// <summary>Places a copy at a world pose, which it already has when it wakes.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Draft();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return PlaceUnder(parent, copy);
    }

    /// <summary>Places a copy that sleeps until the caller activates it.</summary>
    public SceneObject InstantiateInactive(SceneObject? parent = null) => PlaceUnder(parent, Draft().Inactive());

    public override string ToString() => Name;

    private static SceneObject PlaceUnder(SceneObject? parent, SceneObject copy)
    {
        if (parent is null)
            return copy.Place();
        copy.SetParent(parent);
        return copy;
    }
}
