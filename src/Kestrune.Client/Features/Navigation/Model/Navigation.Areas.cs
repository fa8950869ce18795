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

    public const float NAVMESH_BAKE_AGENT_RADIUS = 0.7f;
    public const float NAVMESH_BAKE_AGENT_MAX_SLOPE = 45;
    public const float NAVMESH_BAKE_AGENT_STEP_HEIGHT = 0.25f;

    /// <summary>A hero's own, or paths would lead under bridges that no hero fits beneath.</summary>
    public const float NAVMESH_BAKE_AGENT_HEIGHT = 2;

    /// <summary>The walker for whom every arena's mesh is baked.</summary>
    public static readonly BakeSettings bakeSettings = new()
    {
        Radius = NAVMESH_BAKE_AGENT_RADIUS,
        Height = NAVMESH_BAKE_AGENT_HEIGHT,
        MaxSlope = NAVMESH_BAKE_AGENT_MAX_SLOPE,
        StepHeight = NAVMESH_BAKE_AGENT_STEP_HEIGHT,
    };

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
