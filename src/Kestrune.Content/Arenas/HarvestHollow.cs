/*
 * Builds a small island with sixfold symmetry: six tracks lead from the starts to the centre, and
 * Wedge fills the space between each two. LayOut places the starts, the loot along the tracks and
 * the wedges, and Plant adds the trees. All rings of six share the count in Heroes and must keep
 * matching bearings.
 */
namespace Kestrune.Content.Arenas;

/// <summary>
/// The second lesson: a small battle royale of six in a ring of ruins. The first token lies just ahead of the player.
/// </summary>
public sealed class HarvestHollow() : IslandArena(Biome.Autumn, Land, Tracks, size: 84)
{
    private const int Heroes = 6;

    private static readonly Area Land = Area.Circle(0, 0, 32).Ragged(1.5f, 10);

    private static readonly Area Tracks = Ring(Heroes, 24).Aggregate(
        Area.Circle(0, 0, 6).Ragged(0.5f), (tracks, end) => tracks | Area.Along(2.6f, (0, 0), (end.X, end.Z)));

    protected override void LayOut()
    {
        // Bearing 180 is three steps of 60, so the places match the ends of the tracks and only
        // the order changes. The player gets the first, at (0, -24), and bots the other five.
        var starts = Ring(Heroes, 24, bearing: 180).ToList();
        Spawn(new SpawnGroup(SpawningType.InstantiatePlayer, SpawningType.Player), starts[0]);
        Spawn(new SpawnGroup(SpawningType.InstantiateBot, SpawningType.Bot), starts[1..]);
        Spawn(SpawningType.AbilityTokenSlot2, Ring(Heroes, 19));
        Spawn(SpawningType.AbilityTokenSlot1, Ring(Heroes, 15));
        Spawn(SpawningType.Armor, Ring(Heroes, 10));
        Spawn(SpawningType.HealthPotion, Ring(3, 4));
        Spawn(SpawningType.CircleOfDeathEndpoint, Ring(3, 1.5f));

        Put(Props.Paving(3), 0, 0, clearing: 7);
        foreach (var start in starts)
            Put(Props.Paving(1.6f), start);
        // Radius 1 yields unit vectors, which Wedge scales to distances; bearing 30 lies midway
        // between tracks.
        foreach (var (index, place) in Ring(Heroes, 1, bearing: 30).Index())
            Wedge(index, place);
    }

    protected override void Plant()
    {
        Scatter(26, () => Props.Tree(), Open - Area.Circle(0, -3, 24) - Area.Circle(0, -28, 10), gap: 4);
        Scatter(36, Props.Mushrooms, Open & Area.Patches(8, 0.55f), gap: 1.5f);
        GroundCover();
    }

    /// <summary>What stands between two tracks.</summary>
    private void Wedge(int index, Vector3 outwards)
    {
        var (near, far) = (outwards * 13, outwards * 21);
        Put(Props.Pillar(2.4f, broken: index % 2 == 0), outwards * 7.5f);
        if (index % 2 == 0)
            Thicket(near.X, near.Z, 4.2f, 2.8f, outwards.Yaw);
        else
            Wall(near.X, near.Z, 4, outwards.Yaw, ruin: 0.6f);

        // Only bearings 30 and 330 pass, with a z of about 0.87, so the huts stand opposite the
        // player's start.
        if (outwards.Z > 0.5f)
            Hut(far.X, far.Z, outwards.Yaw);
        else
            Supplies(far.X, far.Z, outwards.Yaw);
    }
}
