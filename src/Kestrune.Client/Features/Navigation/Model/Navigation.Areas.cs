namespace Kestrune.FeatureNavigation.Model;

// The kinds of ground. The numbers are stored in arenas, so they never change.
public sealed partial class Navigation
{
    public const int WALKABLE_AREA = NavigationAreas.Walkable;
    public const int NOT_WALKABLE_AREA = NavigationAreas.NotWalkable;
    public const int JUMPABLE_AREA = NavigationAreas.Jump;
    public const int WaterArea = 3;
    public const int GasArea = 4;
    public const int LavaArea = 5;

    public static readonly AreaMask walkableMask = AreaMask.Of(WALKABLE_AREA);
    public static readonly AreaMask notWalkableMask = AreaMask.Of(NOT_WALKABLE_AREA);
    public static readonly AreaMask jumpableMask = AreaMask.Of(JUMPABLE_AREA);
    public static readonly AreaMask waterMask = AreaMask.Of(WaterArea);
    public static readonly AreaMask gasMask = AreaMask.Of(GasArea);
    public static readonly AreaMask lavaMask = AreaMask.Of(LavaArea);
    public static readonly AreaMask spawnPointsMask = walkableMask | waterMask | gasMask | lavaMask;
    public static readonly AreaMask whereBotsCouldBeMask = spawnPointsMask;
    public static readonly AreaMask whereBotsWantToBeMask = walkableMask | waterMask;
    public static readonly AreaMask playerTeleportDestinationMask = whereBotsWantToBeMask;

    /// <summary>
    /// Comes before any arena is baked. A cost is the detour that a bot takes to spare itself a metre.
    /// </summary>
    public static void DefineAreas(NavigationAreas areas)
    {
        check(areas.Define("Water", cost: 1.5f) == WaterArea);
        check(areas.Define("Gas", cost: 6) == GasArea);
        check(areas.Define("Lava", cost: 12) == LavaArea);
    }
}
