/*
 * Stores spawn places in one stack for each tag. Init fills the stacks from the markers in the
 * loaded scenes, Add puts in further places, and Pop takes them out again.
 */
namespace Kestrune.FeatureNPCSpawnner;

/// <summary>Hands out the marked places of each tag, the last added first. None is handed out twice.</summary>
public sealed class NPCSpawnPointCollection(Game game, Arena arena) : ArenaComponent(game, arena)
{
    private readonly Dictionary<string, Stack<SpawnData>> _collection = [];

    /// <summary>
    /// Adds to what is already stored, so a second call would push every marker again.
    /// </summary>
    public void Init()
    {
        foreach (var marker in World.Current.Scenes.FindAll<NPCSpawnPointController>())
            Add(marker._identifierTag, marker.SceneObject.Position, marker._waypoints);
    }

    public void Add(string identifierTag, Vector3 position, IReadOnlyList<SceneObject> waypoints)
    {
        _collection.TryAdd(identifierTag, []);
        _collection[identifierTag].Push(new SpawnData(position, waypoints));
    }

    /// <summary>
    /// An unknown tag or a used-up stack fails its check and yields Empty, which lies at the origin
    /// and has no waypoints.
    /// </summary>
    public SpawnData Pop(string identifierTag) =>
        ensure(_collection.TryGetValue(identifierTag, out var stack), $"unknown identifierTag {identifierTag}")
        && ensure(stack!.Count > 0, $"not enough stack on identifierTag {identifierTag}")
            ? stack.Pop()
            : SpawnData.Empty;

    /// <summary>
    /// A stack that Pop has emptied stays in the dictionary and counts as 0 without the warning.
    /// </summary>
    public int Count(string identifierTag)
    {
        if (_collection.TryGetValue(identifierTag, out var stack))
            return stack.Count;

        softWarning($"stack not found for identifierTag {identifierTag}");
        return 0;
    }

    public sealed record SpawnData(Vector3 Position, IReadOnlyList<SceneObject> Waypoints)
    {
        public static readonly SpawnData Empty = new(Vector3.Zero, []);
    }
}
