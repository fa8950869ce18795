namespace Kestrune.FeatureMegaMap.Model;

/// <summary>
/// Turns world positions into places on the map, whose x is the world's x and whose y is the world's z.
/// </summary>
public sealed class Map : ArenaComponent
{
    private float _mapSize;
    private Vector3 _mapOffset;

    public Map(Game game, Arena arena) : base(game, arena) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);

    public MegaMapEvents events { get; } = new();

    /// <summary>Metres that the picture covers; 0 until the map is first shown.</summary>
    public float MapWidth { get; private set; }

    public float MapHeight { get; private set; }

    /// <summary>Canvas units for each metre.</summary>
    public Vector3 scale { get; set; } = Vector3.One;

    public void SetZoom(float inZoom, float inMapWidth, float inMapHeight, short originalTextureSize)
    {
        (MapWidth, MapHeight) = (inMapWidth, inMapHeight);
        scale = new Vector3(1 / inMapWidth, 1 / inMapHeight, 0) * originalTextureSize * inZoom;
    }

    public Vector3 UnclampedWorldToMapScale(Vector3 world) => (world.XZ * scale.XY).WithZ(0);

    public MapPosition WorldToMapScale(Vector3 world)
    {
        var unclamped = UnclampedWorldToMapScale(world);
        var (inWindow, edge) = (unclamped - _mapOffset, new Vector3(_mapSize, _mapSize, 0));
        return new MapPosition(unclamped, inWindow, Vector3.Clamp(inWindow, -edge, edge));
    }

    public float Rescale(float radius) => radius * scale.X;

    public void Recenter(Vector3 world)
    {
        _mapOffset = UnclampedWorldToMapScale(world);
        events.onRecenter.Invoke(-_mapOffset);
    }

    private void HandleStartMatch()
    {
        var settings = MapDefinition.Of(arena);
        _mapSize = settings.size / 2;
        if (settings.shouldShow && FeaturesToggled.Minimap.isOn)
            arena.events.OnShowMegaMap();
    }
}

/// <summary>While this is enabled the map is drawn. Once hidden, it stays off for the rest of the arena.</summary>
public sealed class MapOverlay : ArenaComponent
{
    public MapOverlay(Game game, Arena arena) : base(game, arena) => lifecycle.AddDependency<Map>();

    /// <summary>Where the map stands on the screen, once its window is made; inactive while it is put away.</summary>
    public UiRect? frame { get; internal set; }
}
