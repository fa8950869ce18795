using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeaturePortals.Model;

namespace Kestrune.FeatureAI.Model;

// The lie of the land: where it is safe, where it heals, and where one can hide.
public sealed partial class BotGlobalKnowledge
{
    private const float GroundReach = 2;

    private readonly List<BotZone> _damageZones = [];
    private readonly Dictionary<int, Vector3> _cachedVisZoneLocations = [];
    private Portals? _portals;

    // Looked up when the match starts; not every mode has them.
    public PlayableArea? playableArea { get; private set; }
    public RemoteCircleOfDeath? circleOfDeath { get; private set; }

    public NavigationBlackSpots blackSpots { get; } = new();
    public BotArenaFeatures arenaFeatures { get; } = new();
    public List<BotZone> healingZones { get; } = [];
    public Bounds navMeshBounds { get; private set; }

    /// <summary>By ascending id.</summary>
    public List<VizZone> visZoneControllers { get; private set; } = [];

    public static int GetZoneId(VizZone zone) => zone.ZoneId;

    public void AddDamageZone(Bounds bounds) => _damageZones.Add(new BotZone(bounds));

    public void AddHealingZone(Bounds bounds) => healingZones.Add(new BotZone(bounds));

    /// <summary>Whether a bot may go to a point.</summary>
    /// <param name="point">Where.</param>
    /// <param name="exactPosition">Asks for no room between the point and the circle of death.</param>
    /// <param name="circleOfDeathOnly">Overlooks ground that hurts.</param>
    /// <param name="alreadyOnNavMesh">Spares looking for the ground below the point.</param>
    public bool ValidatePoint(Vector3 point, bool exactPosition, bool circleOfDeathOnly, bool alreadyOnNavMesh)
    {
        var query = new PlayableArea.QueryInfo(point, exactPosition ? 0 : BotUtils.VALIDATE_POINT_BUFFER_SPACE);
        return playableArea?.IsPointValid(query) != false
            && (circleOfDeathOnly || !IsInDamageZone(point, alreadyOnNavMesh));
    }

    /// <summary>A point just above a zone, such as a jumping character's, is judged by the ground below it.</summary>
    public bool IsInDamageZone(Vector3 position, bool alreadyOnNavMesh)
    {
        if (isBrainDisabled)
            return false;

        var isAbove = false;
        foreach (var zone in _damageZones)
        {
            if (zone.bounds.Contains(position))
                return true;
            isAbove |= zone.higherBounds.Contains(position);
        }

        return isAbove
            && !alreadyOnNavMesh
            && NavigationQueries.Nearest(position, GroundReach) is { } ground
            && IsInDamageZone(ground, alreadyOnNavMesh: true);
    }

    public Vector3 GetVisZoneLocation(int visZoneId)
    {
        if (visZoneId < 0)
            return Vector3.Zero;
        if (_cachedVisZoneLocations.TryGetValue(visZoneId, out var location))
            return location;

        var index = visZoneControllers.BinarySearch(visZoneId, GetZoneId);
        if (index < 0)
            error($"Could not find vis zone with ID {visZoneId}");
        return _cachedVisZoneLocations[visZoneId] = BotUtils.GetVisZoneWorldPosition(visZoneControllers[index]);
    }

    public void CheckPortalsStillActive()
    {
        if (_portals?.DoPortalsHaveRecievers() != true)
            arenaFeatures.NotifyPortalsNoLongerActive();
    }

    private void SurveyArena()
    {
        var scenes = World.Current.Scenes;
        navMeshBounds = BotUtils.GetNavMeshBounds();
        visZoneControllers = [.. scenes.FindAll<VizZone>().OrderBy(GetZoneId)];
        _kestruneHideableManager = scenes.Find<ActiveSceneObjectManager>();
    }

    private void FindMatchFeatures()
    {
        playableArea = arena.components.GetOptional<PlayableArea>();
        circleOfDeath = arena.components.GetOptional<RemoteCircleOfDeath>();
        if ((_portals = arena.components.GetOptional<Portals>()) is not null)
            arenaFeatures.AddPortals(_portals.GetPortalEntrances().Select(way => (way.position, way.facingDir)));
    }
}
