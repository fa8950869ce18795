/*
 * Builds a mirrored arena from static areas that give the base constructor its land and paths. The
 * base's Island then calls LayOut, where Put, Tower and Spawn also reserve ground, with Gate run
 * once per side. Plant comes second because it scatters only over ground still open.
 */
using Kestrune.Content.Matches;

namespace Kestrune.Content.Arenas;

/// <summary>
/// A duel in a desert temple. The two start at opposite gates with their tokens before them; a colonnade gives cover
/// around the open court, and the armour lies in quicksand, where fetching it costs time.
/// </summary>
public sealed class SunkenCourt() : IslandArena(Biome.Dunes, Land, Avenue, size: 64)
{
    private static readonly Tones Quicksand = new(0x9A6238, 0xB0753F, 0xCB9250);

    /// <summary>
    /// Must stay declared above Land, which subtracts it: static initialisers run from top to
    /// bottom.
    /// </summary>
    private static readonly Area Pool = Area.Box(0, -13, 11, 4.6f, corners: 2.3f).Ragged(0.3f);
    private static readonly Area Land = Area.Box(0, 0, 50, 44, corners: 20).Ragged(1.2f, 9) - Pool;

    private static readonly Area Avenue = Area.Circle(0, 0, 7.4f).Ragged(0.4f)
        | Area.Along(3.4f, (-20, 0), (20, 0))
        | Area.Along(2.4f, (0, 0), (0, 11));

    protected override void LayOut()
    {
        Put(Props.Paving(5), 0, 0, clearing: 8);
        // Column 0 would stand at (0, 7.2), on the path to the tower's ladder, so it is skipped.
        // Columns 1 and 5, at bearings 60 and 300, stand tall and whole.
        foreach (var (index, place) in Ring(6, 7.2f).Index().Where(column => column.Index > 0))
            Put(Props.Pillar(index is 1 or 5 ? 3.2f : 1.7f, broken: index is not (1 or 5)), place);

        // The ladder's foot lands at z = 14.5 - 5.5 / 2 = 11.75, just past the avenue's end at z =
        // 11.
        Tower(0, 14.5f, 8, 5.5f, 180);
        Put(Props.Arch(2.6f, 1.8f), Spot(0, 16.2f, TowerHeight));
        Spawn(SpawningType.AbilityTokenSuper, Spot(0, 14.4f, TowerHeight));
        Spawn(SpawningType.CircleOfDeathEndpoint, Spot(0, 0), Spot(2.5f, 0), Spot(-2.5f, 0));
        Spawn(SpawningType.SpeedPotion, Spot(0, -18));
        Gate(side: -1);
        Gate(side: 1);
    }

    protected override void Plant()
    {
        // The box taken out spans x -18 to 18 and z -20 to 14, less its corners, which leaves
        // palms the rim.
        Scatter(12, () => Props.Palm(), Open - Area.Box(0, -3, 36, 34, corners: 14), gap: 4.5f);
        Scatter(30, Props.Pebbles, Open, gap: 2.5f);
        GroundCover();
    }

    private void Gate(int side)
    {
        Put(Props.Paving(1.8f), 18 * side, 0);
        Put(Props.Arch(3.6f, 2.4f), 21 * side, 0, yaw: 90, clearing: 3);
        Put(Props.Torch(), 16.5f * side, 3);
        Put(Props.Torch(), 16.5f * side, -3);
        Put(Props.Torch(), Spot(3.1f * side, 12.7f, TowerHeight));
        Put(Props.Palm(), 8 * side, -12.5f, yaw: -90 * side);
        // Shares its centre with the armour spawned below, so move both together.
        SoftGround(9.5f * side, 11.5f, 3, Quicksand);
        Wall(12 * side, 5.5f, 5, yaw: 25 * side, ruin: 0.6f);
        Thicket(11.5f * side, -6, 4.2f, 2.8f, yaw: -20 * side);

        Spawn(SpawnMarkers.Heroes, Spot(18 * side, 0));
        Spawn(SpawningType.AbilityTokenSlot1, Spot(15.5f * side, 0));
        Spawn(SpawningType.AbilityTokenSlot2, Spot(13.3f * side, 0));
        Spawn(SpawningType.AbilityTokenSlot3, Spot(11.1f * side, 0));
        Spawn(SpawningType.Armor, Spot(9.5f * side, 11.5f));
        Spawn(SpawningType.HealthPotion, Spot(12.5f * side, -11));
    }
}
