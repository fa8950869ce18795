/*
 * Lays out a lava island around a central tower, with an inner ring, an outer ring road and tracks
 * between them. LayOut places the structures and the spawn points, with Workings called once per
 * side to mirror most of them. Plant adds the vegetation and then the rocks out in the lava, which
 * Crag, Boulder and Spire build from the Random they are given. Coordinates are x, then z, and
 * Spot takes the height last.
 */
using Kestrune.Content.Matches;

namespace Kestrune.Content.Arenas;

/// <summary>
/// A gold rush for six, on a mine in a sea of lava. Small change lies on the safe ring road; the richer a pile, the
/// worse the place: in the fumes, at the lip of a shaft, or on the rock in everybody's sight.
/// </summary>
public sealed class Cinderdelve() : IslandArena(Biome.Embers, Land, Tracks, size: 100)
{
    /// <summary>
    /// Three flows cut the outer road, which is why LayOut lays three crossings. Static fields are
    /// set in the order they are written, so this one must stay above Land, which subtracts it.
    /// </summary>
    private static readonly Area Flows = Area.Along(4, (17, -17), (21, -21), (25, -25)).Ragged(0.4f).Mirrored()
        | Area.Along(4, (0, 22), (0, 34)).Ragged(0.4f);

    private static readonly Area Land = Area.Circle(0, 0, 42).Ragged(2, 13) - Flows;

    /// <summary>
    /// The rings run from 28 to 31 and from 9.5 to 12.5, so their middles are at 29.5 and 11, the
    /// radii used below for gold and crossings.
    /// </summary>
    private static readonly Area Tracks = (Area.Circle(0, 0, 31) - Area.Circle(0, 0, 28)).Ragged(0.4f)
        | (Area.Circle(0, 0, 12.5f) - Area.Circle(0, 0, 9.5f)).Ragged(0.4f)
        | Area.Along(2.6f, (0, -5), (1, -18), (0, -30))
        | Area.Along(2.6f, (5, 0), (13, 1), (20, 9), (26, 15)).Mirrored();

    protected override void LayOut()
    {
        Hoard();
        Camp();
        Crossing(0, 29.5f, length: 9, yaw: 90, clearing: 5);
        Workings(side: -1);
        Workings(side: 1);

        // Eight places lie 45 degrees apart. The offset of 22.5 keeps them midway between
        // multiples of 45, where the flows run. The tokens share these bearings in steps of 3, so
        // a hero who walks straight inwards from 35.5 meets slot 1, 2 and 3 at 32.5, 29.5 and
        // 26.5.
        Spawn(SpawnMarkers.Heroes, Ring(8, 35.5f, bearing: 22.5f));
        Spawn(SpawningType.AbilityTokenSlot1, Ring(8, 32.5f, bearing: 22.5f));
        Spawn(SpawningType.AbilityTokenSlot2, Ring(8, 29.5f, bearing: 22.5f));
        Spawn(SpawningType.AbilityTokenSlot3, Ring(8, 26.5f, bearing: 22.5f));
        // Bearings 13 and 32 lie 9.5 degrees to either side of 22.5, so two small piles flank
        // every slot 2 token on the road.
        Spawn(SpawningType.GoldS, [.. Ring(8, 29.5f, bearing: 13), .. Ring(8, 29.5f, bearing: 32)]);
        Spawn(SpawningType.GoldM, Ring(8, 11, bearing: 22.5f));
        Spawn(SpawningType.CircleOfDeathEndpoint, Spot(0, -2, TowerHeight));
    }

    protected override void Plant()
    {
        // This differs from the inherited Open only by its bare middle of radius 14. The crystals
        // below use Open itself and may therefore stand close to the tower.
        var open = Open - Area.Circle(0, 0, 14);
        Scatter(18, () => Props.Pine(4.4f), open & Area.Patches(13, 0.5f), gap: 5.5f);
        Scatter(46, () => Props.Crystals(Props.Biome.Needles.Light), Open, gap: 4.5f);
        Scatter(24, Props.Mushrooms, open, gap: 2);
        GroundCover();
        Caldera();
    }

    /// <summary>
    /// Out in the lava, heaps of boulders with crystals and dead pines among them, lone rocks and glowing spires: the
    /// mine lies in a caldera, not at the end of the world.
    /// </summary>
    private void Caldera()
    {
        // Each kind has a seed of its own, so that the three scatters do not follow the same
        // draws.
        Offshore(30, Crag, from: 6, to: 34, radius: 5, seed: 11);
        Offshore(26, Boulder, from: 4, to: 34, radius: 2.5f, seed: 12);
        Offshore(34, Spire, from: 3, to: 34, radius: 1.6f, seed: 13);
    }

    private static SceneObject Boulder(Props props, Random random) => props.Rock(random.Between(1.4f, 2.6f));

    private static SceneObject Spire(Props props, Random random) =>
        props.Crystals(props.Biome.Needles.Light, random.Between(1.4f, 2.6f));

    /// <summary>A heap of boulders that breaks the surface, with crystals in its cracks.</summary>
    private static SceneObject Crag(Props props, Random random)
    {
        // All draws come from one Random in sequence, so adding or moving one changes every later
        // choice.
        var size = random.Between(2.4f, 3.6f);
        var crag = new SceneObject("Crag").Containing(props.Rock(size));
        // The upper bound is exclusive, which gives two to four boulders. With four they are 90
        // degrees apart, and as each strays by at most 30, neighbours keep at least 30 degrees
        // between them.
        var boulders = random.Next(2, 5);
        for (var boulder = 0; boulder < boulders; boulder++)
        {
            var place = Vector3.FromYaw(boulder * 360f / boulders + random.Between(-30, 30)) * size * 1.15f;
            crag.Containing(props.Rock(size * random.Between(0.4f, 0.65f)).At(place));
        }

        for (var (spire, spires) = (0, random.Next(1, 4)); spire < spires; spire++)
            crag.Containing(Spire(props, random).At(Around() * random.Between(0.7f, 1.4f)));
        if (random.NextSingle() < 0.4f)
            crag.Containing(props.Pine(random.Between(3, 4)).At(Around() * 1.3f));
        return crag;

        Vector3 Around() => Vector3.FromYaw(random.Between(0, 360)) * size;
    }

    private void Hoard()
    {
        Tower(0, 0, 10, 10, 90, 180, 270);
        var top = Spot(0, 0, TowerHeight);
        Put(Props.Paving(2.6f), top);
        foreach (var x in (float[])[-3.6f, 3.6f])
            Put(Props.Torch(), top + Spot(x, -3.6f));
        // The lines leave from the edge at positive z, the one side whose angle, 0, is missing
        // from the Tower call.
        foreach (var side in (int[])[-1, 1])
            Zipline(top + Spot(2.9f * side, 3.6f), Spot(7 * side, 24));
        Put(Grounds.Springboard(Props), 2.5f, -7.4f);
        Spawn(SpawningType.GoldXL, top);
    }

    private void Camp()
    {
        Put(Props.Campfire(), 5, -34);
        Hut(7, -21, yaw: 20, width: 4.2f);
        Supplies(-5, -23, yaw: -20);
        Thicket(-6, -16, 4.2f, 2.8f);
        Spawn(SpawningType.GoldMultiplier, Spot(0.5f, -20), Spot(0, 29.5f, 0.12f));
    }

    /// <summary>
    /// Side is -1 or 1 and multiplies every x and yaw but no z or length, which mirrors the layout.
    /// Leave it out of one x and both calls put that piece in the same place.
    /// </summary>
    private void Workings(int side)
    {
        Crossing(20.9f * side, -20.9f, length: 9, yaw: 45 * side, clearing: 5);
        Put(Props.Rock(1.7f), 14 * side, 9);
        Put(Props.Rock(1.3f), 36 * side, 4);
        Supplies(24 * side, 5.5f, yaw: 60 * side);
        Wall(13 * side, -9.5f, 4.5f, yaw: -40 * side, ruin: 0.7f);
        Thicket(19.5f * side, 15.5f, 4.2f, 2.8f, yaw: 40 * side);
        Put(Props.Torch(), 27 * side, -1);
        Fumes(22 * side, -6, 3.6f);
        Shaft(11.5f * side, 16);
        Portal(36.5f * side, -6, yaw: 20 * side);
        PortalExit(Spot(15.5f * side, -2));

        // The large piles are tied to the hazards above: one lies at the centre of the fumes, the
        // other about 3.3 from the middle of the shaft. Move them together.
        Spawn(SpawningType.GoldL, Spot(13.3f * side, 18.8f), Spot(22 * side, -6));
        Spawn(SpawningType.Armor, Spot(19 * side, 7.5f), Spot(33 * side, 7));
        Spawn(SpawningType.HealthPotion, Spot(3 * side, -27), Spot(22.5f * side, 22.5f));
        Spawn(SpawningType.SpeedPotion, Spot(29.5f * side, 0));
    }
}
