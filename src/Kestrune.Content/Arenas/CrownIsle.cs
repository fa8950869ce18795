/*
 * Lays out a large meadow island whose roads run from a ring around the keep to the shore. LayOut
 * calls one method per quarter and then Spawns, which repeats positions and heights from those
 * methods, so a landmark and its loot must be moved together. Plant gives each kind of tree its
 * own region. Coordinates are x, then z, and Spot takes the height last.
 */
using Kestrune.Content.Matches;

namespace Kestrune.Content.Arenas;

/// <summary>
/// A battle royale for ten. Heroes land on the shore, each near a set of tokens; roads lead inwards through a village,
/// a pine wood, old ruins and a lagoon, to a keep that holds the best prize and the least cover.
/// </summary>
public sealed class CrownIsle() : IslandArena(Biome.Meadow, Land, Roads, size: 132)
{
    private const float KeepHeight = 2.4f;
    private const float LookoutHeight = 3;

    /// <summary>
    /// The lagoon is cut out of Land, and Plant measures from it too. Static fields are set in the
    /// order they are written, so it must stay above Land.
    /// </summary>
    private static readonly Area Lagoon = Area.Along(6, (20, -31), (27, -25), (32, -17)).Ragged(0.7f);
    private static readonly Area Land = Area.Circle(0, 0, 56).Ragged(3.5f, 16) - Lagoon;

    /// <summary>
    /// The first ring encircles the keep from 15 to 18.5, and the roads below start inside it or at
    /// its edge, so they join without gaps.
    /// </summary>
    private static readonly Area Roads = (Area.Circle(0, 0, 18.5f) - Area.Circle(0, 0, 15)).Ragged(0.5f)
        | Area.Circle(25, 25, 5.5f).Ragged(0.6f)
        | Area.Circle(-25, -24, 5).Ragged(1)
        | Area.Along(2.8f, (12, 12), (19, 18), (25, 25), (30, 34), (29, 41))
        | Area.Along(2.6f, (-12, -12), (-19, -17), (-25, -24), (-31, -33), (-30, -40))
        | Area.Along(2.4f, (-12, 12), (-18, 16), (-25, 14), (-36, 10), (-48, 14))
        | Area.Along(2.6f, (12, -12), (21, -19), (33, -31), (31, -39))
        | Area.Along(2.4f, (0, 17), (-2, 27), (2, 37), (0, 49))
        | Area.Along(2.4f, (0, -17), (3, -27), (-1, -38), (0, -49))
        | Area.Along(2.4f, (17, 0), (28, 3), (38, 1), (48, 12))
        | Area.Along(2.4f, (-17, 0), (-28, -4), (-39, -5), (-47, -14));

    protected override void LayOut()
    {
        Keep();
        Village();
        PineWood();
        Ruins();
        LagoonCrossing();
        Outskirts();
        Spawns();
    }

    protected override void Plant()
    {
        // The clearing of 20 takes in the whole ring road, which ends at 18.5, and leaves the
        // approach to the keep open.
        var open = Open - Area.Circle(0, 0, 20);
        var wood = Area.Circle(-25, 31, 19);
        Scatter(34, () => Props.Pine(), open & wood, gap: 4.6f);
        // Palms grow within 8 of the lagoon and the trees below only beyond 9, so the two never
        // mix. Trees also leave out the wood, which belongs to the pines.
        Scatter(14, () => Props.Palm(), open & Lagoon.Grown(8), gap: 4.5f);
        Scatter(46, () => Props.Tree(), (open - wood - Lagoon.Grown(9)) & Area.Patches(17, 0.52f), gap: 4.8f);
        Scatter(40, Props.Mushrooms, open & wood, gap: 1.5f);
        GroundCover();
    }

    private void Keep()
    {
        Terrace(0, 0, 14, 14, KeepHeight, 0, 90, 180, 270);
        var top = Spot(0, 0, KeepHeight);
        Put(Props.Paving(4.2f), top);
        // Bearing 45 puts the pillars on the diagonals, about 5.4 from the centre along x and z
        // and so well inside the edge at 7. None has a z of 0, so each is either tall and whole or
        // short and broken.
        foreach (var corner in Ring(4, 7.6f, bearing: 45, top))
            Put(Props.Pillar(corner.Z > 0 ? 3 : 1.4f, broken: corner.Z < 0), corner);
        foreach (var x in (float[])[-3.2f, 3.2f])
            Put(Props.Banner(Theme.Primary), top + Spot(x, 6.2f));
        // The two rings, turned 12 degrees either way, set a pair of torches about 2.8 to each
        // side of the four axes, where the way up stays free. The bushes below fill the diagonals
        // between them.
        foreach (var place in Ring(4, 13.6f, bearing: 12).Concat(Ring(4, 13.6f, bearing: -12)))
            Put(Props.Torch(), place);
        foreach (var place in Ring(4, 12.8f, bearing: 45))
            Thicket(place.X, place.Z, 4.2f, 2.8f, place.Yaw);
    }

    private void Village()
    {
        Put(Props.Campfire(), 25, 25);
        Hut(21, 34, yaw: -18);
        Hut(36, 29, yaw: 48, width: 5.4f);
        Hut(34, 17, yaw: 12);
        Hut(13.5f, 27, yaw: -35, width: 4.2f);
        Supplies(26, 17, yaw: 20);
        Supplies(25.5f, 37.5f, yaw: -60);
        Put(Props.Fence(6), 40, 22, yaw: 70, clearing: 3);
        Put(Props.Fence(5), 15, 34, yaw: -50, clearing: 3);
        Put(Props.Banner(Theme.Secondary), 20.5f, 28);
        Thicket(28, 10, 5.6f, 2.8f, yaw: 10);
    }

    private void PineWood()
    {
        // The terrace covers x from -30.5 to -21.5 and z from 24 to 32. Anything set at
        // LookoutHeight has to stay within that, as the banner here and the loot in Spawns do.
        Terrace(-26, 28, 9, 8, LookoutHeight, 180, 90);
        Put(Props.Paving(2.2f), Spot(-26, 28, LookoutHeight));
        Put(Props.Banner(Theme.Danger), Spot(-29.4f, 31, LookoutHeight));
        Put(Props.Rock(1.8f), -36, 22);
        Put(Props.Rock(1.3f), -17, 37);
        Thicket(-35, 29, 4.2f, 5.6f);
        Thicket(-10, 23, 5.6f, 4.2f, yaw: -20);
        Thicket(-23, 38, 5.6f, 2.8f, yaw: 15);
    }

    private void Ruins()
    {
        Put(Props.Paving(4), -25, -24);
        // The arch stands on a bend of the south-western road, at the same point as in Roads, and
        // spans the way into the ruins.
        Put(Props.Arch(3.6f, 2.6f), -19, -17, yaw: 45, clearing: 3);
        Wall(-27, -16, 7, yaw: -8);
        Wall(-33.5f, -23, 7, yaw: 90, ruin: 0.3f);
        Wall(-17, -26, 6, yaw: 84, ruin: 0.7f);
        Wall(-22, -32.5f, 7, yaw: 4, ruin: 0.8f);
        Put(Props.Pillar(), -29, -20);
        Put(Props.Pillar(1.3f, broken: true), -21, -28);
        Put(Props.Pillar(1.7f, broken: true), -35, -30);
        Thicket(-38, -16, 4.2f, 4.2f);
        Thicket(-11, -30, 4.2f, 5.6f);
    }

    private void LagoonCrossing()
    {
        // The road crosses the lagoon between (21, -19) and (33, -31), whose midpoint is (27,
        // -25). Yaw 135 points along that stretch, so the bridge continues the road. A slot 3
        // token lies at the same spot and height.
        Put(Props.Bridge(12, width: 3.2f), Spot(27, -25, 0.12f), yaw: 135, clearing: 7);
        Put(Props.Rock(1.6f), 36, -13);
        Put(Props.Rock(1.2f), 15, -34);
        Supplies(38, -27, yaw: 50);
        Thicket(23, -10, 4.2f, 4.2f);
        Thicket(23, -39, 5.6f, 2.8f, yaw: -25);
    }

    /// <summary>Between the quarters: a stone circle, a watch post and two camps.</summary>
    private void Outskirts()
    {
        // Even stones are tall and odd ones broken. As six is even, the alternation also holds
        // where the circle closes. The token in the middle is placed by Spawns.
        foreach (var (index, stone) in Ring(6, 4.6f, bearing: 30, Spot(1, 33)).Index())
            Put(Props.Pillar(index % 2 == 0 ? 2.6f : 1.4f, broken: index % 2 == 1), stone);
        // The height of 2 is written out again for the torch and for the slot 2 token in Spawns;
        // all three must agree.
        Terrace(36, -6, 7, 7, 2, 270);
        Put(Props.Torch(), Spot(38.6f, -3.4f, 2));
        Put(Props.Campfire(), -33, 4);
        Supplies(-29, 7, yaw: -15);
        Wall(-38, 1, 5, yaw: 70, ruin: 0.8f);
        Put(Props.Campfire(), 7, -30);
        Supplies(9, -25.5f);
        Put(Props.Rock(1.7f), -5, -24);
        Put(Props.Rock(1.4f), 9, 22);
        Thicket(9, 42, 4.2f, 2.8f);
        Thicket(7, -39, 4.2f, 2.8f);
        Thicket(-24, 3, 2.8f, 5.6f);
    }

    private void Spawns()
    {
        // Ten heroes stand 36 degrees apart. Each finds a slot 1 token 3.5 further in on the same
        // bearing, and slots 2 and 3 at radius 45, 6 degrees to either side, which is about 4.7
        // away. Changing the count or bearing of one ring breaks these sets.
        Spawn(SpawnMarkers.Heroes, Ring(10, 49.5f));
        Spawn(SpawningType.AbilityTokenSlot1, [.. Ring(10, 46), Spot(23, 22.5f), Spot(-26, 28, LookoutHeight)]);
        Spawn(SpawningType.AbilityTokenSlot2, [.. Ring(10, 45, bearing: 6), Spot(-25, -24), Spot(36, -6, 2)]);
        Spawn(SpawningType.AbilityTokenSlot3, [.. Ring(10, 45, bearing: -6), Spot(1, 33), Spot(27, -25, 0.12f)]);
        Spawn(SpawningType.AbilityTokenSuper, Spot(0, 0, KeepHeight));
        Spawn(SpawningType.Armor,
        [
            .. Ring(10, 49, bearing: 26), .. Ring(2, 4, bearing: 90, Spot(0, 0, KeepHeight)),
            Spot(28, 27), Spot(-28, -27), Spot(-24, 26, LookoutHeight), Spot(33, -31),
        ]);
        Spawn(SpawningType.HealthPotion,
            [.. Ring(4, 17, bearing: 45), Spot(29, 22), Spot(-30, 12), Spot(-22, -21), Spot(4, -32), Spot(-3, 26), Spot(
                31, 3)]);
        Spawn(SpawningType.SpeedPotion, Spot(2, 40), Spot(-1, -40), Spot(40, 4), Spot(-40, -6), Spot(19, -18));
        // The circle can end on the keep or at four points on the ring road, whose band includes
        // radius 17.
        Spawn(SpawningType.CircleOfDeathEndpoint, [Spot(0, 0, KeepHeight), .. Ring(4, 17, bearing: 20)]);
    }
}
