namespace Kestrune.Engine.Navigation;

/// <summary>A box that is cut out of the mesh while it is running, so that new paths lead around it.</summary>
public sealed class NavigationObstacle : Behaviour
{
    private Solid _cutShape;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The cells that it blocks at present.</summary>
    internal List<int> Cut { get; } = [];

    internal bool IsCut { get; set; }

    /// <returns>Whether the mesh changed.</returns>
    internal bool CutInto(NavigationGrid grid)
    {
        var shape = Solid.Box(SceneObject.PointToWorld(Center), Size * SceneObject.Scale / 2, SceneObject.Rotation);
        var hasMoved = Vector3.Distance(shape.Center, _cutShape.Center) > grid.CellSize / 2
            || Vector3.Distance(shape.Bounds.Extents, _cutShape.Bounds.Extents) > grid.CellSize / 2
            || Vector3.Dot(shape.AxisZ, _cutShape.AxisZ) < 0.999f;
        if (IsCut && !hasMoved)
            return false;
        grid.Unblock(Cut);
        grid.Block(shape, Cut);
        (_cutShape, IsCut) = (shape, true);
        return true;
    }

    protected override void OnEnable() => NavigationMap.Current.Add(this);
    protected override void OnDisable() => NavigationMap.Current.Remove(this);
}
