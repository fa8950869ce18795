namespace Kestrune.Engine.Navigation;

/// <summary>
/// Bakes the world's navigation mesh as its scene opens, from every running collider that is solid and has no body.
/// </summary>
// Straight after the colliders: those that only shape the mesh are still there, and no one has asked for a path yet.
[ExecutionOrder(Collider.Order + 1)]
public sealed class NavigationSurface : Behaviour
{
    private NavigationGrid? _grid;

    public BakeSettings Settings { get; set; } = new();
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>The part of the world to bake, when the scenery reaches far beyond where anyone walks.</summary>
    public Bounds? Limits { get; set; }

    /// <summary>
    /// Places where walkers appear. Given any, floors that join neither one of them nor a link are left out: nobody
    /// then
    /// heads for a roof or the far side of a wall, and someone who lands on a crate is led off it.
    /// </summary>
    public IReadOnlyList<Vector3> Origins { get; set; } = [];

    /// <summary>Bakes again, for scenery that was placed after the surface.</summary>
    public void Bake()
    {
        var colliders = World.Current.Scenes.FindAll<Collider>();
        _grid = NavigationBaker.Bake(colliders, Layers, Limits, Settings);
        if (Origins.Count > 0)
        {
            var links = World.Current.Scenes.FindAll<NavigationLink>();
            _grid?.KeepJoinedTo(
                [.. Origins, .. links.Select(link => link.Start.Position), .. links.Select(link => link.End.Position)]);
        }

        NavigationMap.Current.Use(_grid);
    }

    internal NavigationGrid? Grid => _grid;

    protected override void OnEnable() => Bake();

    protected override void OnDisable()
    {
        NavigationMap.Current.Drop(_grid);
        _grid = null;
    }
}
