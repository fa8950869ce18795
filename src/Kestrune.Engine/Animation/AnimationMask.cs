namespace Kestrune.Engine.Animation;

/// <summary>The objects that a layer or track may move: the named ones and everything below them.</summary>
public sealed class AnimationMask(string name, params string[] roots)
{
    public string Name { get; } = name;

    /// <summary>Branches that are left out again.</summary>
    public string[] Except { get; init; } = [];

    internal bool Allows(SceneObject? target) =>
        target is not null && !Except.Contains(target.Name) && (roots.Contains(target.Name) || Allows(target.Parent));
}
