/*
 * Lays out a snowy island around a hot spring, with a ring trail about it, three crags that send
 * ziplines to that ring, and two fjords that bridges cross. LayOut calls one method per region and
 * then Spawns, which puts loot on the crags, the bridges and other landmarks. The crag positions
 * are shared through Crags, while other landmarks are repeated as numbers and must be changed
 * together. Coordinates are x, then z, and Spot takes the height last.
 */
using Kestrune.Content.Matches;

namespace Kestrune.Content.Arenas;

/// <summary>
/// A battle royale for ten, in the snow. Two fjords and the drifts make the way inwards slow; the crags' ziplines make it
/// fast, and all of them lead towards the hot spring.
/// </summary>
public sealed class Frostholm() : IslandArena(Biome.Frost, Land, Trails, size: 132)
{
    private static readonly Tones Snow = new(0xA9C4E8, 0xCFE0F5, 0xFFFFFF);
    /// <summary>
    /// These are ground positions. Wilds builds a tower, a banner and a zipline on each, and Spawns
    /// lays armour on top, so a crag added here gets all of them.
    /// </summary>
    private static readonly Vector3[] Crags = [Spot(-25, 20), Spot(27, -17), Spot(-22, -26)];

    /// <summary>
    /// Static fields are set in the order they are written, so the fjords must stay above Land,
    /// which subtracts them.
    /// </summary>
    private static readonly Area Fjords = Area.Along(6, (8, 24), (11, 31), (11, 40)).Ragged(0.6f)
        | Area.Along(6, (-26, -4), (-33, -2), (-41, -1)).Ragged(0.6f);

    private static readonly Area Land = Area.Circle(0, 0, 57).Ragged(3, 11) - Fjords;

    /// <summary>
    /// The ring from 10 to 13 has its middle at 11.5, which is where the ziplines land and the
    /// first health potions lie.
    /// </summary>
    private static readonly Area Trails = (Area.Circle(0, 0, 13) - Area.Circle(0, 0, 10)).Ragged(0.5f)
        | Area.Circle(30, 20, 5.5f).Ragged(0.6f)
        | Area.Along(2.8f, (9, 7), (19, 11), (30, 20), (31, 31), (29, 40))
        | Area.Along(2.4f, (29, 31), (20, 32), (11, 32), (0, 33), (-1, 48))
        | Area.Along(2.4f, (-2, 12), (-6, 22), (-2, 33))
        | Area.Along(2.4f, (-11, 3), (-20, 9), (-33, 11), (-47, 15))
        | Area.Along(2.4f, (-33, 11), (-34, -2), (-34, -13), (-47, -15))
        | Area.Along(2.6f, (0, -12), (3, -22), (2, -32), (0, -49))
        | Area.Along(2.4f, (2, -32), (-12, -36), (-29, -40))
        | Area.Along(2.4f, (11, -3), (22, -5), (36, -7), (47, -15));

    protected override void LayOut()
    {
        Spring();
        Hamlet();
        Barrows();
        Wilds();
        WaysInwards();
        Spawns();
    }

    protected override void Plant()
    {
        var open = Open - Area.Circle(0, 0, 17);
        // Pines and trees use patches of the same scale and seed, so both masks come from one
        // pattern and differ only in the threshold. Giving one of them another seed would lose the
        // relation between forest and glades.
        Scatter(84, () => Props.Pine(), open & Area.Patches(19, 0.47f, seed: 3), gap: 4.8f);
        Scatter(12, () => Props.Tree(), open - Area.Patches(19, 0.41f, seed: 3), gap: 9);
        // Crystals use the inherited Open and not the local one, so they are not kept 17 away from
        // the centre.
        Scatter(50, () => Props.Crystals(Props.Biome.Water.Light, 0.9f), Open, gap: 6);
        GroundCover();
    }

    private void Spring()
    {
        HotSpring(0, 0, 4);
        // The stones stand at 7.6, between the pool and the ring trail that begins at 10, so they
        // leave the trail clear. Even ones are tall and odd ones broken, and six of them alternate
        // all the way round.
        foreach (var (index, stone) in Ring(6, 7.6f, bearing: 30).Index())
            Put(Props.Pillar(index % 2 == 0 ? 2.8f : 1.5f, broken: index % 2 == 1), stone);
        foreach (var place in Ring(3, 16.5f, bearing: 25))
            Thicket(place.X, place.Z, 5.6f, 2.8f, place.Yaw);
    }

    private void Hamlet()
    {
        Put(Props.Campfire(), 30, 20);
        Hut(23, 26, yaw: -25, width: 5.4f);
        Hut(38, 25, yaw: 40);
        Hut(36, 12, yaw: 10, width: 4.2f);
        Supplies(25, 9.5f, yaw: 25);
        Put(Props.Fence(6), 19, 19, yaw: -50, clearing: 3);
        Hedge(39, 18.5f, 2.8f, 4.2f);
        Put(Props.Banner(Theme.Danger), 26, 21.5f);
    }

    private void Barrows()
    {
        Put(Props.Paving(3.6f), 2, -32, clearing: 5);
        // The trail drops from (3, -22) to (2, -32) and so passes x 2.7 at this z, which puts the
        // arch over it.
        Put(Props.Arch(3.6f, 2.6f), 2.6f, -25, clearing: 3);
        Wall(-3.5f, -26, 6, yaw: -12);
        Wall(9, -26.5f, 6, yaw: 20, ruin: 0.7f);
        Wall(10, -35, 5, yaw: 100, ruin: 0.8f);
        Put(Props.Pillar(), -3, -30);
        Put(Grounds.Well(Props), 6.5f, -30.5f);
        Thicket(17, -33, 4.2f, 4.2f);
        Thicket(-8, -41, 5.6f, 2.8f, yaw: -10);
    }

    private void Wilds()
    {
        foreach (var crag in Crags)
        {
            // Besides 180, each tower gets the angle of its outer side: 270 where x is negative,
            // 90 otherwise. The zipline leaves on the inner side.
            Tower(crag.X, crag.Z, 8, 8, 180, crag.X < 0 ? 270 : 90);
            Put(Props.Banner(Theme.Secondary), crag + Spot(MathF.Sign(crag.X) * 2.8f, 2.8f, TowerHeight));
            // The start lies 3 from the crag's centre towards the spring, inside the half width of
            // 4, and the landing 11.5 from the island's centre. For the crag at (-25, 20) the line
            // runs from about (-22.7, 18.1) to (-9, 7.2). A crag at the centre would give no
            // direction.
            Zipline(crag - crag.Normalized * 3 + Spot(0, 0, TowerHeight), crag.Normalized * 11.5f);
        }

        // Both bridges stand where a trail meets a fjord. This fjord runs along z, so the bridge
        // is turned by 90; the other runs along x and needs no turn.
        Put(Props.Bridge(12, width: 3.2f), Spot(10.7f, 32, 0.12f), yaw: 90, clearing: 7);
        Put(Props.Bridge(12, width: 3.2f), Spot(-34, -2, 0.12f), clearing: 7);
        Put(Props.Campfire(), -14, 35);
        Supplies(-18, 37, yaw: -20);
        foreach (var rock in (Vector3[])[Spot(-19, -9), Spot(19, 2), Spot(37, 0), Spot(-12, 24), Spot(27, -31)])
            Put(Props.Rock(1.7f), rock);
        Thicket(-36, 24, 4.2f, 5.6f);
        Thicket(-33, -21, 4.2f, 4.2f);
        Thicket(37, -24, 4.2f, 4.2f);
        Thicket(20, 38, 4.2f, 2.8f);

        // Cover on the ways between the shore and the spring. With few bushes every bot sees the others, one fight draws
        // in the next, and the island empties long before the circle closes.
        Thicket(-7, -17, 4.2f, 2.8f, yaw: 30);
        Thicket(42, -3, 2.8f, 4.2f);
        Thicket(32, -38, 4.2f, 4.2f);
        Thicket(-45, -8, 2.8f, 4.2f, yaw: -15);
        Thicket(-11, 30, 2.8f, 4.2f, yaw: 20);
    }

    /// <summary>
    /// Standing stones and drifts, and no portals: bots notice a gate 25 m off, and on this shore every gate would lie
    /// that near two spawn points, sending heroes into the middle before they had looted.
    /// </summary>
    private void WaysInwards()
    {
        foreach (var (index, cairn) in ((Vector3[])[Spot(-19, 44), Spot(46, 3), Spot(14, -42), Spot(-37, -30)]).Index())
        {
            // The turns are 0, 75, 150 and 225 degrees. The offsets of both pillars are rotated
            // about the rock, so one pattern gives four cairns that look different.
            var turn = Quaternion.FromYaw(index * 75);
            Put(Props.Rock(index % 2 == 0 ? 1.5f : 1.3f), cairn);
            Put(Props.Pillar(2.2f), cairn + turn * Spot(2.2f, 1));
            Put(Props.Pillar(1.3f, broken: true), cairn + turn * Spot(-1.8f, 1.6f));
        }

        foreach (var drift in (Vector3[])[Spot(2, 21), Spot(13, -19), Spot(28, 3), Spot(-26, -14), Spot(-25, 33)])
            SoftGround(drift.X, drift.Z, 3.6f, Snow);
    }

    private void Spawns()
    {
        // The crags lie on the ground, so the height of the tower is added to bring the armour up
        // to the platforms.
        var tops = Crags.Select(crag => crag + Spot(0, 0, TowerHeight)).ToArray();
        // Heroes and tokens share the ring of ten: slot 1 lies 3.5 further in on a hero's bearing,
        // slots 2 and 3 at radius 45 and 6 degrees to either side. The extra tokens at height 0.12
        // lie on the two bridges.
        Spawn(SpawnMarkers.Heroes, Ring(10, 49.5f));
        Spawn(SpawningType.AbilityTokenSlot1, [.. Ring(10, 46), Spot(28, 17), Spot(-12, 32)]);
        Spawn(SpawningType.AbilityTokenSlot2, [.. Ring(10, 45, bearing: 6), Spot(2, -32), Spot(-34, -2, 0.12f)]);
        Spawn(SpawningType.AbilityTokenSlot3, [.. Ring(10, 45, bearing: -6), Spot(30, -6), Spot(10.7f, 32, 0.12f)]);
        Spawn(SpawningType.AbilityTokenSuper, Spot(0, 0));
        Spawn(SpawningType.Armor,
            [.. Ring(10, 49, bearing: 26), .. tops, Spot(33, 22), Spot(5, -35), Spot(-29, 9)]);
        Spawn(SpawningType.HealthPotion, [.. Ring(4, 11.5f, bearing: 60), Spot(32, 16), Spot(-34, -12), Spot(-3, 28)]);
        Spawn(SpawningType.HealthPotion, Spot(-13, -36), Spot(38, -9), Spot(-36, 12));
        Spawn(SpawningType.SpeedPotion, Spot(-1, 39), Spot(1, -40), Spot(31, 30), Spot(-5, 20), Spot(20, -5));
        Spawn(SpawningType.CircleOfDeathEndpoint, Ring(5, 12.5f, bearing: 40));
    }
}
