namespace Kestrune.Engine.Navigation;

/// <summary>
/// A way between two places that the mesh does not join, such as a jump or a ladder. Paths take it while it is
/// running. Its ends are read when it is enabled, and each must lie near the mesh.
/// </summary>
public sealed class NavigationLink : Behaviour
{
    public required SceneObject Start { get; init; }
    public required SceneObject End { get; set; }
    public bool IsOneWay { get; set; }
    public int Area { get; init; } = NavigationAreas.Walkable;

    protected override void OnEnable() => NavigationMap.Current.Add(this);
    protected override void OnDisable() => NavigationMap.Current.Remove(this);
}
