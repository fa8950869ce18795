/*
 * Puts together the training island from terrain, props, zones and spawn markers. The public
 * positions are shared by the layout and by whatever needs to find a place on the island, so the
 * two cannot drift apart. Build makes the scenery first, then the markers and the map, and the
 * visibility driver last. An instance gathers zones as it builds, so it should build only once.
 */
using Kestrune.Content.Features;

namespace Kestrune.Content.Matches;

/// <summary>
/// A small training island: a yard to spar in, a lookout with a long drop, a wall, thickets and a hut.
/// </summary>
public sealed class SandboxArena
{
    public const float LookoutHeight = 6;
    public static readonly Vector3 Start = new(0, 0, -6);
    public static readonly Vector3 Opponent = new(0, 0, 6);
    /// <summary>
    /// The ramp is 14 long and runs from z = -9 to 5, which is just where the plateau, 7 deep
    /// around z = 8.5, begins. Move one and the other must follow.
    /// </summary>
    public static readonly Vector3 RampFoot = new(-14, 0, -9);
    public static readonly Vector3 Lookout = new(-14, LookoutHeight, 8.5f);
    public static readonly Vector3 Wall = new(9, 0, -4);
    public static readonly Vector3 Thicket = new(5, 0, 7);

    /// <summary>
    /// The order decides both where a pick-up lies and its spawn id, so adding or moving an entry
    /// shifts those after it.
    /// </summary>
    private static readonly SpawningType[] PickUps =
    [
        SpawningType.AbilityTokenSlot1, SpawningType.AbilityTokenSlot2, SpawningType.AbilityTokenSlot3,
        SpawningType.AbilityTokenSuper, SpawningType.Armor, SpawningType.HealthPotion, SpawningType.SpeedPotion,
        SpawningType.GoldM, SpawningType.GoldMultiplier, SpawningType.AbilityTokenNeutral,
    ];

    /// <summary>
    /// Reaches from -26 to 26 in x and from -20 to 24 in z before its edge is made ragged. The
    /// walls of Bounds are measured from the same centre, z = 2, and must be moved by hand if this
    /// changes.
    /// </summary>
    private static readonly Area Land = Area.Box(0, 2, 52, 44, corners: 14).Ragged(1.2f, 7);

    private static readonly Area Paths = Area.Circle(0, 0, 4.5f).Ragged(0.4f)
        | Area.Along(2.2f, (0, 0), (-1, -8), (-8, -11.5f), (-14, -11), (-14, -8))
        | Area.Along(2, (0, 0), (7, 1), (13, 3), (14.3f, 7));

    /// <summary>
    /// Ground kept free of growth: plateau, ramp, hut, wall, thicket and campfire. These are
    /// numbers of their own, so moving one of those things means changing its area here too.
    /// </summary>
    private static readonly Area Built = Area.Box(-14, 8.5f, 9, 9) | Area.Box(-14, -2, 5, 15) | Area.Box(15, 10, 6, 6)
        | Area.Box(9, -4, 8, 2) | Area.Box(5, 7, 5, 5) | Area.Circle(15, -10, 2);

    private readonly Props _props = new(Biome.Meadow);
    private readonly Terrain _terrain = new(Biome.Meadow, Land, size: 130) { Paths = Paths };
    private readonly Zones _zones = new();

    /// <summary>One pick-up of each kind lies in two rows behind the start.</summary>
    public static Vector3 PlaceOf(SpawningType pickUp)
    {
        // The kind must be in the list. HealthPotion has index 5, so row 1 and column 0, which
        // gives x = -9.5 and z = -16.3.
        var (row, column) = Math.DivRem(Array.IndexOf(PickUps, pickUp), 5);
        return new Vector3(column * 2.6f - 9.5f, 0, -13.5f - row * 2.8f);
    }

    public SceneObject[] Build()
    {
        var island = new SceneObject("Island")
            .With(new Sky(Biome.Meadow.Atmosphere), new StaticScenery(), ArenaSystems.Walkways([Start]))
            .Containing([_terrain.Build(), .. HighGround(), .. Yard(), .. Growth(), .. Bounds()]);
        // Ids count up in this order: the ten pick-ups take 1 to 10, the player's start 11 and the
        // bot's 12.
        var markers = PickUps.Aggregate(new SpawnMarkers(), (all, kind) => all.Add(kind, PlaceOf(kind)))
            .Add(new SpawnGroup(SpawningType.InstantiatePlayer, SpawningType.Player), Start)
            .Add(new SpawnGroup(SpawningType.InstantiateBot, SpawningType.Bot), Opponent);
        var map = MapContent.Map(island, metres: 90, Biome.Meadow);
        // The driver must come after the island, because it tells only the zones made so far what
        // they can see, and the thickets are made in Yard.
        return [ArenaSystems.Level(), ArenaSystems.WorldRoot(island), map, markers.Build(), _zones.Driver()];
    }

    /// <summary>Unseen walls in the shallows.</summary>
    private static IEnumerable<SceneObject> Bounds() => Enumerable.Range(0, 8).Select(side => new SceneObject("Bound")
        .At(0, 0, 2).Turned(side * 45).OnLayer(LayerNames.InvisibleObstacles)
        .With(new BoxCollider { Size = new Vector3(50, 30, 1), Center = new Vector3(0, 10, side % 4 == 0 ? 22 : 27) }));

    /// <summary>
    /// The plateau is set at the flat position because it brings its own height; paving and banner
    /// go on top, at the full one.
    /// </summary>
    private SceneObject[] HighGround() =>
    [
        _props.Ramp(14, LookoutHeight, width: 3.6f).At(RampFoot),
        _props.Plateau(7, 7, LookoutHeight).At(Lookout.Flat),
        _props.Paving(2).At(Lookout),
        _props.Banner(Theme.Secondary).At(Lookout + new Vector3(-2.6f, 0, 2.6f)),
        _props.Torch().At(RampFoot + new Vector3(2.6f, 0, 0)),
        _props.Torch().At(RampFoot + new Vector3(-2.6f, 0, 0)),
    ];

    /// <summary>
    /// The thickets' sides are multiples of the 1.4 m bush spacing: 4.2 by 4.2 holds three rows of
    /// three, 5.6 by 2.8 two rows of four.
    /// </summary>
    private SceneObject[] Yard() =>
    [
        _props.Paving(3),
        _props.Wall(7, height: 3, ruin: 0.2f).At(Wall),
        _props.Pillar().At(-5, 0, 4),
        _props.Pillar(1.5f, broken: true).At(-5.5f, 0, -4),
        _zones.Thicket(_props, 4.2f, 4.2f).At(Thicket),
        _zones.Thicket(_props, 5.6f, 2.8f).At(6, 0, -13),
        _props.Hut().At(15, 0, 10),
        _props.Crate().At(11.6f, 0, 9).Turned(12),
        _props.Barrel().At(18, 0, 7.6f),
        _props.Fence(4).At(18.5f, 0, 4).Turned(-20),
        _props.Campfire().At(15, 0, -10),
        _props.Rock(1.3f).At(20, 0, -3),
    ];

    private IEnumerable<SceneObject> Growth()
    {
        var open = _terrain.Grass - Built;
        // Cuts out the middle, so that trees stand only towards the shore and leave the yard open.
        var woods = open - Area.Box(0, -4, 38, 36);
        // Scatter seeds its random numbers with the count, so changing a count moves all things of
        // that kind. The gap holds only within one call: a pine may stand closer to a tree than
        // either gap.
        return
        [
            .. _terrain.Scatter(18, () => _props.Tree(), woods, gap: 3),
            .. _terrain.Scatter(12, () => _props.Pine(), woods, gap: 2.5f),
            .. _terrain.Scatter(320, () => _props.Tuft(), open),
            .. _terrain.Scatter(90, _props.Flowers, open & Area.Patches(5, 0.5f), gap: 0.9f),
            .. _terrain.Scatter(60, _props.Pebbles, _terrain.Beach, gap: 2),
        ];
    }
}
