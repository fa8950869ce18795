/*
 * Lays out a fixed island whose ground, paths and props share one set of coordinates, dressed in
 * the given biome. Build joins the terrain with four groups of props under one root that also
 * carries the sky and the navigation surface. The public positions are used both here and by the
 * scenarios that walk, aim and measure, so moving one moves the scenery and the checks together.
 * Coordinates written out as plain numbers do not follow and must be changed by hand.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>Two shores and a river between them, with a ramp, a high bridge, a gateway and a ruined wall.</summary>
public sealed class Island(Biome biome)
{
    public const float Height = 2;

    /// <summary>
    /// Shares x -7 with the ramp and the western plateau, so a walker who sets out from here
    /// straight along z climbs to the top.
    /// </summary>
    public static readonly Vector3 Landing = new(-7, 0, -7);
    public static readonly Vector3 Gateway = new(6, Height, 5);
    /// <summary>
    /// Spans x 6.3 to 12.7 and z -5.4 to -4.6. Ruins takes only the centre and the width from it,
    /// so a new height or depth would not reach the prop.
    /// </summary>
    public static readonly Bounds Wall = Bounds.FromSize(new Vector3(9.5f, 1, -5), new Vector3(6.4f, 2, 0.8f));

    /// <summary>
    /// The brackets matter: minus binds tighter than the bar, so without them the river would be
    /// cut from the small circle alone and not from the main land.
    /// </summary>
    private static readonly Area Land =
        (Area.Box(0, 0, 42, 32, corners: 12).Ragged(1.2f, 7) | Area.Circle(-13, -11, 7))
        - Area.Along(2.6f, (2, 20), (-0.5f, 10), (0, 0), (0.6f, -8), (-1, -20)).Ragged(0.25f);

    private static readonly Area Paths =
        Area.Along(2, (-7, -3), (-7, -8), (-3, -8), (5, -8), (9.5f, -9))
        | Area.Along(1.6f, (-7, -7), (-10, -7.5f), (-14.2f, -6), (-14.2f, -3))
        | Area.Circle(-12, -10.5f, 2);

    /// <summary>
    /// Footprints that growth must avoid, with some margin: the 7 by 7 plateau, for instance, has
    /// an 8 by 8 box. Keep these in step when a large prop moves.
    /// </summary>
    private static readonly Area Built =
        Area.Box(-7, 5, 8, 8) | Area.Box(7.5f, 5, 9, 8) | Area.Box(-7, -1, 4, 6) | Area.Box(-13.5f, -1, 5, 5)
        | Area.Box(9.5f, -5, 7, 1.5f) | Area.Circle(14.5f, -0.5f, 2.4f);

    private readonly Props _props = new(biome);
    private readonly Terrain _terrain = new(biome, Land, size: 56) { Paths = Paths };

    public SceneObject Build() => new SceneObject("Island")
        .With(new Sky(biome.Atmosphere), new StaticScenery(), new NavigationSurface())
        .Containing([_terrain.Build(), .. HighGround(), .. Homestead(), .. Ruins(), .. Growth()]);

    /// <summary>
    /// The plateaus end at x -3.5 and 3.5, and the bridge of 7.2 reaches 3.6 each way, so it
    /// overlaps both by 0.1 and leaves no gap underfoot.
    /// </summary>
    private SceneObject[] HighGround() =>
    [
        _props.Ramp(5.5f, Height).At(-7, 0, -4),
        _props.Plateau(7, 7, Height).At(-7, 0, 5),
        _props.Bridge(7.2f, legs: 3).At(0, Height, 5).Turned(90),
        _props.Plateau(8, 7, Height).At(7.5f, 0, 5),
        _props.Arch().At(Gateway).Turned(90),
        _props.Paving(2).At(8.6f, Height, 5),
        _props.Paving(1.5f).At(-7, Height, 5),
        _props.Torch().At(-4.3f, Height, 3),
        _props.Torch().At(-4.3f, Height, 7),
        _props.Banner(Theme.Secondary).At(10.4f, Height, 7.4f),
        _props.Tree(3.8f).At(-9.2f, Height, 7.3f),
        _props.Bush(0.7f).At(-9.5f, Height, 2.8f),
        _props.Flowers().At(-6.5f, Height, 7.6f),
        _props.Flowers().At(10.3f, Height, 2.6f),
        _props.Tuft().At(-9.3f, Height, 4.8f),
        _props.Tuft().At(7.8f, Height, 2.3f),
    ];

    /// <summary>
    /// The smaller crate shares its spot with the first at height 1, so it is stacked on top.
    /// </summary>
    private SceneObject[] Homestead() =>
    [
        _props.Hut().At(-13.5f, 0, -1),
        _props.Crate().At(-10.3f, 0, -2.4f).Turned(12),
        _props.Crate(0.7f).At(-10.3f, 1, -2.4f).Turned(40),
        _props.Barrel().At(-10.9f, 0, -3.6f),
        _props.Fence(3).At(-16.8f, 0, -4.6f).Turned(-20),
        _props.Campfire().At(-12, 0, -10.5f),
        _props.Mushrooms().At(-4.4f, 0, -3.5f),
        _props.Bridge(5.6f, width: 2.2f).At(0.4f, 0.08f, -8).Turned(90),
        _props.Palm().At(-9.5f, 0, -15).Turned(170),
        _props.Palm(3.4f).At(-16.5f, 0, -14).Turned(220),
        _props.Palm().At(14, 0, -12).Turned(120),
    ];

    private SceneObject[] Ruins() =>
    [
        _props.Wall(Wall.Size.X).At(Wall.Center.Flat),
        _props.Pillar().At(4.4f, 0, -1.6f),
        _props.Pillar(1.5f, broken: true).At(16, 0, -6),
        _props.LavaPool(1.6f).At(14.5f, 0, -0.5f),
        _props.Rock(1.3f).At(17, 0, 3.5f),
        _props.Rock(1.1f).At(5, -0.2f, -14.5f),
        _props.Rock(0.9f).At(-19.5f, -0.2f, -6),
        _props.Bush().At(6.5f, 0, -11.3f),
        _props.Bush(0.7f).At(8, 0, -11.8f),
    ];

    private IEnumerable<SceneObject> Growth()
    {
        var open = _terrain.Grass - Built;
        // Shrinks the open grass by 0.6 to keep trunks off its edges, then removes z -19 to 3,
        // which leaves woods only on the far side. Trees then take the western half and pines the
        // eastern.
        var woods = open.Grown(-0.6f) - Area.Box(0, -8, 50, 22);
        return
        [
            .. _terrain.Scatter(11, () => _props.Tree(), woods & Area.Box(-15, 0, 30, 40), gap: 2.8f),
            .. _terrain.Scatter(12, () => _props.Pine(), woods & Area.Box(15, 0, 30, 40), gap: 2.3f),
            .. _terrain.Scatter(14, () => _props.Bush(), woods, gap: 2),
            .. _terrain.Scatter(150, () => _props.Tuft(), open),
            .. _terrain.Scatter(45, _props.Flowers, open & Area.Patches(5, 0.5f), gap: 0.9f),
            .. _terrain.Scatter(40, _props.Pebbles, _terrain.Beach - Built, gap: 2),
        ];
    }
}
