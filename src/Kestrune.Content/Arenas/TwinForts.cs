/*
 * Lays out a team arena whose halves mirror each other across a river at x = 0. LayOut places what
 * both teams share, the middle token, the bridges and the garrison, and calls Half once for each
 * bank with its side, team and colour. Half builds its Fort first, then the guard post, cover,
 * tower and pick-ups, multiplying x by side throughout. Plant adds the greenery.
 */
using Kestrune.AbilitySummonProtector.Model;
using Kestrune.FeatureTeamNPCs;

namespace Kestrune.Content.Arenas;

/// <summary>
/// A death match of three against three. Two forts face each other across a river, mirror images of each other; three
/// lanes join them: a bridge by the mill, an open ford with the best prize, and a bridge below the watchtowers.
/// </summary>
public sealed class TwinForts() : IslandArena(Biome.Autumn, Land, Lanes, size: 100)
{
    private const string GuardPost = "Gate";

    /// <summary>
    /// Static fields are set from top to bottom, and River reads Islet while Land reads River, so
    /// this order must stay.
    /// </summary>
    private static readonly Area Islet = Area.Circle(0, 0, 4.2f);
    /// <summary>
    /// Growing the islet from radius 4.2 to 7.4 and cutting it out again leaves a ring of water 3.2
    /// wide around it. Ragged comes before the cut, so it does not roughen the islet's own edge.
    /// </summary>
    private static readonly Area River =
        (Area.Box(0, 0, 4.6f, 47, corners: 2) | Islet.Grown(3.2f)).Ragged(0.3f) - Islet;
    private static readonly Area Land = Area.Box(0, 0, 86, 58, corners: 20).Ragged(1.4f, 12) - River;

    /// <summary>
    /// The lanes are drawn for one bank and mirrored as a whole. The middle one ends at x = 8,
    /// close to the ring of water; the outer two run on to the bridges at z = 15 and z = -14.
    /// </summary>
    private static readonly Area Lanes = (Area.Circle(0, 0, 2.4f)
        | Area.Circle(32, 0, 5.5f).Ragged(0.5f)
        | Area.Along(3, (32, 0), (22, 0), (15, 1), (8, 0))
        | Area.Along(2.6f, (32, 0), (31, 10), (20, 15), (10, 14), (0, 15))
        | Area.Along(2.6f, (32, 0), (31, -10), (21, -12), (10, -13), (0, -14))).Mirrored();

    protected override void LayOut()
    {
        Put(Props.Paving(2.2f), 0, 0, clearing: 5);
        Crossing(0, 15, length: 10, yaw: 90, clearing: 6);
        Crossing(0, -14, length: 10, yaw: 90, clearing: 6);
        Spawn(SpawningType.AbilityTokenSuper, Spot(0, 0));
        TeamNPCDefinition guard = new(GuardPost, SummonProtectorEffect.ProtectorCodeName, "AI_FORT_GUARD");
        Put(new SceneObject("Garrison").With(new GarrisonController { guards = [guard] }), Vector3.Zero);
        Half(side: -1, SpawningType.Team1, Color.Hex(0xFFC531));
        Half(side: 1, SpawningType.Team2, Color.Hex(0xA56BFF));
    }

    protected override void Plant()
    {
        var rim = Open - Area.Box(0, 1, 72, 40, corners: 14);
        Scatter(34, () => Props.Tree(), rim - Area.Box(0, -28, 60, 20), gap: 4.2f);
        Scatter(40, Props.Mushrooms, Open & Area.Patches(9, 0.56f), gap: 1.6f);
        GroundCover();
    }

    /// <param name="side">-1 for the west bank, 1 for the east.</param>
    private void Half(int side, SpawningType team, Color colours)
    {
        Fort(side, colours);

        // The draw takes the matchmaker's team 1 for its second team, and fills its first with the rest.
        var drawnAs = team == SpawningType.Team1 ? TeamNumber.Team2 : TeamNumber.Team1;
        // West is Team1 and so is drawn as Team2, east the reverse. The code name repeats that of
        // the guard definition in LayOut, which is why both use GuardPost.
        var post = new TeamNPCSpawnPointController { _codeName = GuardPost, _teamNumber = drawnAs };
        Put(new SceneObject("Guard post").With(post), 22 * side, -2.4f);

        Hut(13 * side, 21, yaw: 12 * side);
        Supplies(19.5f * side, 19.5f, yaw: 20 * side);
        Hurdle(8 * side, 10.5f, length: 5, yaw: 8 * side);
        Hedge(17 * side, 8, 5.6f, 2.8f, yaw: 10 * side);
        Supplies(20.5f * side, -7, yaw: -15 * side);
        Put(Props.Rock(1.4f), 11.5f * side, 4.5f);
        Wall(13 * side, -4.5f, 4, yaw: 60 * side, ruin: 0.7f);
        Thicket(22.5f * side, -15.5f, 2.8f, 2.8f);
        Put(Grounds.Well(Props), 20.5f * side, 4.6f, clearing: 2.5f);
        Put(Grounds.Springboard(Props), 9.6f * side, -20, yaw: 90 * side);
        // Armour, banner and the top of the zipline are placed at TowerHeight within this 6 by 6
        // footprint, x 12 to 18 and z -22 to -16 on the east bank, so they must move with the
        // tower. The zipline lands about 2.7 from the centre, on the islet.
        Tower(15 * side, -19, 6, 6, 90 * side);
        Put(Props.Banner(colours), Spot(17.2f * side, -16.8f, TowerHeight));
        Zipline(Spot(14 * side, -17.6f, TowerHeight), Spot(2.2f * side, -1.6f));

        Spawn(team, Spot(33 * side, 0), Spot(32 * side, 3.4f), Spot(32 * side, -3.4f), Spot(35.5f * side, 2));
        Spawn(SpawningType.AbilityTokenSlot1, Spot(28 * side, 0), Spot(30 * side, 9), Spot(30 * side, -9));
        Spawn(SpawningType.AbilityTokenSlot2, Spot(21 * side, 0), Spot(24 * side, 13.5f), Spot(24 * side, -11.5f));
        Spawn(SpawningType.AbilityTokenSlot3, Spot(15 * side, 1), Spot(13 * side, 14), Spot(13 * side, -12.5f));
        Spawn(SpawningType.Armor, Spot(15 * side, -20, TowerHeight), Spot(7 * side, 19));
        Spawn(SpawningType.HealthPotion, Spot(21 * side, 10.5f), Spot(16.5f * side, -7.5f));
        Spawn(SpawningType.SpeedPotion, Spot(27 * side, -16));
    }

    private void Fort(int side, Color colours)
    {
        Put(Props.Paving(3.6f), 32.5f * side, 0, clearing: 7);
        HotSpring(37.8f * side, -2.6f, 2.2f);
        Put(Props.Arch(4, 2.6f), 25 * side, 0, yaw: 90, clearing: 3);
        // The loop mirrors across z = 0 within one fort, which leaves the arch in the gap between
        // the two front walls.
        foreach (var flank in (int[])[-1, 1])
        {
            Wall(25 * side, 5 * flank, 4.4f, yaw: 90, ruin: 0.15f);
            Wall(36.5f * side, 7.5f * flank, 5, ruin: 0.3f);
            Put(Props.Pillar(3), 25 * side, 7.7f * flank);
            Put(Props.Banner(colours), 23.6f * side, 3.2f * flank);
            Put(Props.Torch(), 33.4f * side, 7.5f * flank);
        }
    }
}
