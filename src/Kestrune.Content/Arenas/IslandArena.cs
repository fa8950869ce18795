using Kestrune.Content.Features;
using Kestrune.Content.Matches;

namespace Kestrune.Content.Arenas;

/// <summary>
/// An arena on an island. A subclass lays out its landmarks and spawn points; this keeps the greenery off them, and
/// walls in the shallows.
/// </summary>
public abstract partial class IslandArena
{
    private const float RampRun = 2.6f;

    /// <summary>
    /// Metres between two posts of the unseen wall where the shore lies half the square's side from the centre. The
    /// posts stand at even bearings, so that they are further apart on a shore further out.
    /// </summary>
    private const float CoastSpacing = 3;

    /// <summary>How far a post stands out from the last step of land along its bearing.</summary>
    private const float CoastOffset = 0.75f;

    /// <summary>Metres between a cliff and the nearest greenery.</summary>
    private const float CliffClearing = 2.5f;

    /// <summary>Square metres of the island's square for which the counts of ground cover are given.</summary>
    private const float GroundCoverArea = 16000;

    private readonly List<SceneObject> _scenery = [];
    private readonly List<(Vector2 Place, float Radius)> _offshore = [];
    private readonly List<Area> _taken = [];
    private readonly SpawnMarkers _markers = new();
    private readonly Area _land;
    private readonly float _size;

    /// <param name="size">The side of a square around the origin that holds the land with room to spare.</param>
    protected IslandArena(Biome biome, Area land, Area paths, float size)
    {
        (_land, _size) = (land, size);
        Props = new Props(biome);
        (_climbs, _portals) = (new Climbs(Props), new PortalNetwork(Props));
        Terrain = new Terrain(biome, land, size) { Paths = paths };
    }

    /// <summary>Where the ground rises above the water.</summary>
    internal Area Shoreline => _land;

    protected Props Props { get; }
    protected Terrain Terrain { get; }
    protected Zones Zones { get; } = new();

    /// <summary>The grass on which nothing has been put so far.</summary>
    protected Area Open => _taken.Aggregate(Terrain.Grass, (open, taken) => open - taken);

    /// <summary>Every spawn point, once the island is built.</summary>
    public List<Vector3> SpawnPlaces { get; } = [];

    public SceneObject[] Build()
    {
        var island = Island();
        var map = MapContent.Map(island, _size, Props.Biome);
        // Past the far plane the sea fades into the haze, whatever the camera looks at.
        var level = ArenaSystems.Level()
            .With(new RenderSettingsOverrideController { backgroundColor = Props.Biome.Atmosphere.Horizon });
        return [level, ArenaSystems.WorldRoot(island), map, _markers.Build(), Zones.Driver()];
    }

    /// <summary>All that can be seen and walked on. Each instance builds it once.</summary>
    /// <param name="withMechanics">Without them, as a replay shows it: the shallows, edges and portals need a match.</param>
    public SceneObject Island(bool withMechanics = true)
    {
        LayOut();
        Plant();
        return new SceneObject("Island")
            .With(new Sky(Props.Biome.Atmosphere), new StaticScenery(), ArenaSystems.Walkways(SpawnPlaces))
            .With(new NatureManager { largeWindMultiplier = Props.Biome.Gusts })
            .Containing([Terrain.Build(), .. _scenery, .. Coast(), .. withMechanics ? Mechanics() : []]);
    }

    protected static Vector3 Spot(float x, float z, float height = 0) => new(x, height, z);

    /// <summary>Evenly spaced around a centre, the first at a bearing in degrees from +Z.</summary>
    protected static IEnumerable<Vector3> Ring(int count, float radius, float bearing = 0, Vector3 centre = default) =>
        Enumerable.Range(0, count).Select(place => centre + Vector3.FromYaw(bearing + place * 360f / count) * radius);

    protected abstract void LayOut();

    /// <summary>Runs after <see cref="LayOut"/>, when <see cref="Open"/> is final.</summary>
    protected abstract void Plant();

    /// <param name="clearing">Metres around it that stay free of greenery.</param>
    protected SceneObject Put(SceneObject prop, Vector3 place, float yaw = 0, float clearing = 1.5f)
    {
        _scenery.Add(prop.At(place).Turned(yaw));
        _taken.Add(Area.Circle(place.X, place.Z, clearing));
        return prop;
    }

    protected SceneObject Put(SceneObject prop, float x, float z, float yaw = 0, float clearing = 1.5f) =>
        Put(prop, Spot(x, z), yaw, clearing);

    protected void Wall(float x, float z, float length, float yaw = 0, float ruin = 0.5f) =>
        Put(Props.Wall(length, height: 2.4f, ruin), x, z, yaw, clearing: length / 2 + 0.5f);

    protected void Thicket(float x, float z, float width, float depth, float yaw = 0) =>
        Put(Zones.Thicket(Props, width, depth), x, z, yaw, clearing: MathF.Max(width, depth) / 2 + 1);

    protected void Hut(float x, float z, float yaw, float width = 4.6f) =>
        Put(Props.Hut(width, width * 0.9f), x, z, yaw, clearing: width);

    /// <summary>A stack of cover: crates and a barrel.</summary>
    protected void Supplies(float x, float z, float yaw = 0) => Put(
        new SceneObject("Supplies").Containing(
            Props.Crate(1.4f), Props.Crate().At(1.25f, 0, -0.2f).Turned(14), Props.Barrel().At(-1.2f, 0, 0.2f)),
        x, z, yaw, clearing: 2.5f);

    /// <summary>High ground, with a ramp down each side whose bearing (0, 90, 180 or 270) is given.</summary>
    protected void Terrace(float x, float z, float width, float depth, float height, params float[] ramps)
    {
        _scenery.Add(Props.Plateau(width, depth, height).At(x, 0, z));
        // A trunk nearer a cliff than a hero's breadth makes a pocket that paths do not know of, and a bot knocked
        // into it stays there.
        _taken.Add(Area.Box(x, z, width + CliffClearing * 2, depth + CliffClearing * 2));
        foreach (var bearing in ramps)
        {
            var (outwards, length) = (Vector3.FromYaw(bearing), height * RampRun);
            var edge = Spot(x, z) + outwards * new Vector3(width, 0, depth) / 2;
            var foot = edge + outwards * length;
            Put(Props.Ramp(length, height, width: 4), foot, bearing + 180, clearing: 3.5f);
            _taken.Add(Area.Along(6, (edge.X, edge.Z), (foot.X, foot.Z)));
        }
    }

    protected void Spawn(SpawningType type, params IEnumerable<Vector3> places) => Spawn(new SpawnGroup(type), places);

    protected void Spawn(SpawnGroup group, params IEnumerable<Vector3> places)
    {
        _markers.Add(group, places);
        SpawnPlaces.AddRange(places);
        _taken.AddRange(places.Select(place => Area.Circle(place.X, place.Z, 2.2f)));
    }

    protected void Scatter(int count, Func<SceneObject> thing, Area area, float gap = 0.6f) =>
        _scenery.AddRange(Terrain.Scatter(count, thing, area, gap));

    /// <summary>Tufts, flowers and pebbles, in proportion to the island.</summary>
    protected void GroundCover()
    {
        var (open, share) = (Open, _size * _size / GroundCoverArea);
        Scatter((int)(1300 * share), () => Props.Tuft(), open);
        Scatter((int)(380 * share), Props.Flowers, open & Area.Patches(7, 0.52f), gap: 0.9f);
        Scatter((int)(140 * share), Props.Pebbles, Terrain.Beach, gap: 2);
    }

    /// <summary>
    /// Scenery for the eye alone, out in the water or lava between <paramref name="from"/> and <paramref name="to"/>
    /// metres off the land, so that the match camera sees more of the world past the shore. It lies beyond the unseen
    /// walls and is stripped of its colliders: no hero, bot or shot ever meets it. It draws on props of a seed of its
    /// own, so the island's own scenery keeps its looks, and of the island's material, so it is merged with it.
    /// </summary>
    /// <param name="radius">Metres around each that stay clear of the rest of the offshore scenery.</param>
    protected void Offshore(
        int count, Func<Props, Random, SceneObject> thing, float from, float to, float radius, int seed)
    {
        var (props, random) = (Props.Reseeded(seed), new Random(seed));
        var (band, reach) = (_land.Grown(to) - _land.Grown(from), _size / 2 + to);
        for (var (placed, attempt) = (0, 0); placed < count && attempt < count * 200; attempt++)
        {
            var point = new Vector2(random.Between(-reach, reach), random.Between(-reach, reach));
            if (!band.Contains(point) || _offshore.Exists(
                    other => Vector2.Distance(other.Place, point) < other.Radius + radius))
                continue;
            _offshore.Add((point, radius));
            placed++;
            var prop = thing(props, random);
            foreach (var collider in prop.GetAllInChildren<Collider>(includeInactive: true))
                collider.SceneObject.RemoveFromDraft(collider);
            _scenery.Add(prop.At(point.X, Terrain.WaterLevel, point.Y).Turned(random.Between(0, 360)));
        }
    }

    /// <summary>
    /// Unseen walls whose inner face follows the outermost shore, so that a hero stops with their feet at the water's
    /// edge that the ground shows.
    /// </summary>
    private IEnumerable<SceneObject> Coast()
    {
        var posts = Ring((int)MathF.Ceiling(MathF.PI * _size / CoastSpacing), 1).Select(Shore).ToList();
        return posts.Zip([.. posts.Skip(1), posts[0]], (from, to) => new SceneObject("Bound")
            .At((from + to) / 2 + Vector3.Up * 10).Turned((to - from).Yaw).OnLayer(LayerNames.InvisibleObstacles)
            .With(new BoxCollider { Size = new Vector3(1, 30, Vector3.Distance(from, to) + 1) }));

        Vector3 Shore(Vector3 direction)
        {
            var reach = _size * 0.7f;
            while (reach > 0 && !_land.Contains(direction.XZ * reach))
                reach -= 0.25f;
            return direction * (reach + CoastOffset);
        }
    }
}
