/*
 * Lays out the tutorial island, handing its shape and roads to the base class and its contents
 * through two overrides. LayOut places the spawns, the paving and the first dummy, then calls Side
 * with -1 and 1 for the mirrored rest. Dummy ties each patrolling enemy to its two waypoints, and
 * Plant adds trees, mushrooms and ground cover.
 */
using Kestrune.FeatureNPCSpawnner;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.Content.Arenas;

/// <summary>
/// The first lesson. A road leads from the gate past the armour to a yard of dummies. Some patrol far out, so that a
/// fallen one is always off the screen and can come back.
/// </summary>
public sealed class TrainingYard() : IslandArena(Biome.Meadow, Land, Roads, size: 76)
{
    private static readonly Area Land = Area.Box(0, 1, 60, 50, corners: 22).Ragged(1.2f, 9);

    /// <summary>
    /// Mirrored binds tighter than the | operator, so it copies just the last road, giving arms to
    /// x = 21 and x = -21. The other two run near the middle line.
    /// </summary>
    private static readonly Area Roads = Area.Circle(0, 1, 7).Ragged(0.5f)
        | Area.Along(3.2f, (0, -18), (-1.5f, -11), (0, -4))
        | Area.Along(2.4f, (0, 1), (0, 17))
        | Area.Along(2.4f, (0, 1), (10, 2), (21, 6)).Mirrored();

    protected override void LayOut()
    {
        Put(Props.Paving(2), 0, -15);
        Put(Props.Paving(3.4f), 0, 1, clearing: 8);
        Spawn(new SpawnGroup(SpawningType.InstantiatePlayer, SpawningType.Player), Spot(0, -15));
        Spawn(new SpawnGroup(SpawningType.InstantiateBot, SpawningType.Bot), Spot(-22, -4), Spot(22, -4), Spot(0, 20));
        Spawn(SpawningType.Armor, Spot(0, -11), Spot(-2.5f, -8), Spot(2.5f, -5.5f), Spot(-6, -12), Spot(6, -10.5f));
        Spawn(SpawningType.AbilityTokenSlot1, [.. Ring(5, 5, 36, Spot(0, -1)), Spot(-14, 3), Spot(14, 3)]);
        Spawn(SpawningType.CircleOfDeathEndpoint, Spot(0, 1), Spot(1.5f, 2), Spot(-1.5f, 0));
        Dummy(Spot(0, 15), Spot(5, 17));
        Side(-1);
        Side(1);
    }

    protected override void Plant()
    {
        var rim = Open - Area.Box(0, -6, 46, 50, corners: 16);
        Scatter(22, () => Props.Tree(), rim, gap: 3.8f);
        Scatter(24, Props.Mushrooms, Open & Area.Patches(9, 0.56f), gap: 1.6f);
        GroundCover();
    }

    /// <summary>
    /// Each x and yaw is multiplied by side while z stays, so the fence at x = 7, yaw -10 has its
    /// twin at x = -7, yaw 10. The pillar breaks the symmetry: only the one at x = 4 is broken.
    /// </summary>
    private void Side(int side)
    {
        Dummy(Spot(2.5f * side, 2), Spot(7 * side, 4));
        Dummy(Spot(18 * side, 4), Spot(21 * side, 9));
        Put(Props.Banner(Theme.Primary), 3.2f * side, -15);
        Put(Props.Fence(5), 7 * side, -15.5f, yaw: -10 * side, clearing: 3);
        Put(Props.Torch(), 8.5f * side, -3);
        Put(Props.Pillar(2.6f, broken: side > 0), 4 * side, 9.5f);
        Hut(12 * side, 15, yaw: 18 * side);
        Supplies(12.5f * side, -8.5f, yaw: 30 * side);
        Wall(11 * side, 8, 4, yaw: 20 * side, ruin: 0.7f);
        Put(Props.Rock(1.2f), 18 * side, -11);
        Spawn(SpawningType.HealthPotion, Spot(14 * side, -3));
    }

    /// <summary>It walks to and fro between the two places.</summary>
    private void Dummy(Vector3 from, Vector3 to)
    {
        // Put returns the placed waypoint, so the marker refers to the very objects that went into
        // the arena.
        var marker = new NPCSpawnPointController
        {
            _identifierTag = TutorialDummySpawner.ENEMY_WAVE1,
            _waypoints = [Put(new SceneObject("Waypoint"), from), Put(new SceneObject("Waypoint"), to)],
        };
        Put(new SceneObject("Dummy").With(marker), from);
    }
}
