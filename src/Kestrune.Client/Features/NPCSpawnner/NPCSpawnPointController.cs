namespace Kestrune.FeatureNPCSpawnner;

/// <summary>Marks where a creature of some tag stands, and the way that it walks.</summary>
public sealed class NPCSpawnPointController : Behaviour
{
    internal string _identifierTag = "";
    internal List<SceneObject> _waypoints = [];
}
