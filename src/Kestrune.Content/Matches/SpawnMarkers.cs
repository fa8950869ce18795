namespace Kestrune.Content.Matches;

/// <summary>
/// Lays out one arena's spawn points. Ids follow the order of the calls, which is the same on every peer.
/// </summary>
public sealed class SpawnMarkers
{
    /// <summary>Where anyone may start, or come back.</summary>
    public static readonly SpawnGroup Heroes = new(
        SpawningType.InstantiatePlayer, SpawningType.InstantiateBot, SpawningType.Player, SpawningType.Bot);

    private readonly List<SceneObject> _markers = [];

    /// <summary>Each point faces the middle of the arena.</summary>
    public SpawnMarkers Add(SpawnGroup group, params IEnumerable<Vector3> places)
    {
        foreach (var place in places)
        {
            var id = new Guid(_markers.Count + 1, 0, 0, new byte[8]);
            var yaw = float.RadiansToDegrees(MathF.Atan2(-place.X, -place.Z));
            _markers.Add(new SceneObject("Spawn point").At(place).Turned(yaw).With(new SpawnPointMarker(group, id)));
        }

        return this;
    }

    public SpawnMarkers Add(SpawningType type, params IEnumerable<Vector3> places) => Add(new SpawnGroup(type), places);

    public SceneObject Build() =>
        new SceneObject("Spawn points").Containing(_markers).With(new SpawnPointsFeatureController());
}
