namespace Kestrune.Engine.Animation;

/// <summary>The object that a track moves: a given one, one below the animator by name or path, or its own.</summary>
internal readonly record struct AnimationTarget(SceneObject? Given, string? Name, bool Optional = false)
{
    public SceneObject? FindUnder(SceneObject root) =>
        Given ?? (string.IsNullOrEmpty(Name) ? root : root.FindChild(Name) ?? root.FindDescendant(Name));

    public override string ToString() => Given?.Name ?? Name ?? "";
}
