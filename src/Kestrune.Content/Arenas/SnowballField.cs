namespace Kestrune.Content.Arenas;

/// <summary>
/// The third lesson: three against three across one open field, with a token of each kind on the way.
/// </summary>
public sealed class SnowballField() : IslandArena(Biome.Frost, Land, Lanes, size: 80)
{
    private static readonly Area Land = Area.Box(0, 0, 66, 42, corners: 17).Ragged(1.2f, 10);

    private static readonly Area Lanes = (Area.Circle(0, 0, 5).Ragged(0.4f) | Area.Circle(25, 0, 4.5f).Ragged(0.4f)
        | Area.Along(3, (25, 0), (0, 0))
        | Area.Along(2.4f, (25, 0), (19, 9), (8, 11), (0, 11))
        | Area.Along(2.4f, (25, 0), (19, -9), (8, -11), (0, -11))).Mirrored();

    protected override void LayOut()
    {
        Put(Props.Paving(2.6f), 0, 0, clearing: 6);
        Put(Props.Campfire(), 0, 15);
        Spawn(SpawningType.AbilityTokenSuper, Spot(0, 0));
        Camp(side: -1, SpawningType.Team1, Theme.Primary);
        Camp(side: 1, SpawningType.Team2, Theme.Violet);
    }

    protected override void Plant()
    {
        Scatter(24, () => Props.Pine(), Open - Area.Box(0, -8, 56, 44, corners: 10), gap: 3);
        Scatter(10, () => Props.Crystals(Theme.Teal), Open - Area.Box(0, 0, 44, 26), gap: 7);

        // Nothing on the near shore is taller than a hero, so that it hides nobody from the camera.
        var nearShore = Open & Area.Box(0, -17, 62, 8);
        Scatter(6, () => Props.Rock(0.8f), nearShore, gap: 8);
        Scatter(9, () => Props.Bush(), nearShore, gap: 5);
        GroundCover();
    }

    private void Camp(int side, SpawningType team, Color colours)
    {
        Put(Props.Paving(3), 25 * side, 0, clearing: 5);
        Hut(9 * side, 16, yaw: 10 * side);
        Spawn(team, Spot(25 * side, 0), Spot(26 * side, 2.6f), Spot(26 * side, -2.6f), Spot(28 * side, 0));
        Spawn(SpawningType.AbilityTokenSlot1, Spot(21 * side, 0));
        Spawn(SpawningType.AbilityTokenSlot2, Spot(17 * side, 0));
        // A little north of the lane: on it, the one nearest the camp lies under the buttons on the right of a wide screen.
        Spawn(SpawningType.AbilityTokenSlot3, Spot(13 * side, 3));
        Spawn(SpawningType.SpeedPotion, Spot(11 * side, -15));
        foreach (var flank in (int[])[-1, 1])
        {
            Put(Props.Banner(colours), 28.5f * side, 4.5f * flank);
            Wall(7.5f * side, 5.5f * flank, 4, yaw: 30 * side * flank, ruin: 0.6f);
            Put(Props.Rock(1.1f), 15 * side, 5 * flank);
            Spawn(SpawningType.AbilityTokenSlot1, Spot(22 * side, 5.5f * flank));
            Spawn(SpawningType.AbilityTokenSlot2, Spot(17.5f * side, 9 * flank));
            Spawn(SpawningType.AbilityTokenSlot3, Spot(12.5f * side, 10.3f * flank));
            Spawn(SpawningType.Armor, Spot(7.5f * side, 11 * flank));
            Spawn(SpawningType.HealthPotion, Spot(2.5f * side, 11 * flank));
        }
    }
}
