/*
 * Turns the markers among its children into spawn points when it initializes. ConvertToData groups
 * them by spawning type, and HandleInitialize passes the groups to the arena's SpawnPoints
 * component, creating it if needed. A set whose key the arena did not choose is destroyed instead.
 */
namespace Kestrune.Core.Model;

/// <summary>Hands the markers below it to the arena's <see cref="SpawnPoints"/>.</summary>
public sealed class SpawnPointsFeatureController : ArenaBaseController
{
    /// <summary>Lets arenas that share a scene choose between sets. A set without a key always loads.</summary>
    internal string _setKey = "";

    public SpawnPointsFeatureController() => lifecycle.onInitialize += HandleInitialize;

    public string SetKey => _setKey;

    private static Dictionary<SpawningType, List<SpawnPoint>> ConvertToData(List<SpawnPointMarker> markers)
    {
        Dictionary<SpawningType, List<SpawnPoint>> pointsByType = [];
        foreach (var marker in markers)
        {
            // One instance goes into the list of each type the marker serves, so they share its
            // id.
            var point = new SpawnPoint(marker.pointId, marker.center, marker.SceneObject.Rotation);
            foreach (var type in marker.group.spawningTypes)
            {
                pointsByType.TryAdd(type, []);
                pointsByType[type].Add(point);
            }
        }

        return pointsByType;
    }

    private void HandleInitialize()
    {
        var markers = SceneObject.GetAllInChildren<SpawnPointMarker>().ToList();
        // An arena without a key list gives null, which is not equal to false, so keyed sets load
        // there too.
        if (_setKey != "" && arena.definition.customSpawnPointKeys?.Contains(_setKey) == false)
        {
            log.Medium($"Ignoring SpawnPoints inside {SceneObject.Name} of set {_setKey}");
            markers.ForEach(marker => marker.SceneObject.Destroy());
            return;
        }

        // The first controller to get here adds the component; later ones find it and add their
        // points to it.
        if (arena.components.GetOptional<SpawnPoints>() is not { } spawnPoints)
            spawnPoints = arena.components.AddEnabled(new SpawnPoints(game, arena));
        spawnPoints.AddToLookups(ConvertToData(markers));
    }
}
