using System.Reflection;
using static System.StringComparison;
using Kestrune.Engine.Desktop;

namespace Kestrune.Playtest;

/// <summary>What the process holds at the menu between matches: the things that a leak makes grow.</summary>
/// <param name="LiveBytes">The managed heap once every collection has run.</param>
/// <param name="ResidentBytes">All the memory of the process that is in RAM, the driver's textures included.</param>
/// <param name="SceneObjects">The objects of every open scene, by the name of the root that holds them.</param>
/// <param name="GpuEntries">The meshes, textures and targets that the window holds; 0 without one.</param>
/// <param name="Handlers">
/// The subscribers of every static event and of the events of the game's components and the world's services, which
/// outlive a match: the count by the field that holds them.
/// </param>
public sealed record ProcessReading(
    long LiveBytes,
    long ResidentBytes,
    int Threads,
    int OpenFiles,
    IReadOnlyDictionary<string, int> SceneObjects,
    int GpuEntries,
    IReadOnlyDictionary<string, int> Handlers)
{
    public int HandlerCount => Handlers.Values.Sum();

    public int SceneObjectCount => SceneObjects.Values.Sum();

    public static async Task<ProcessReading> Take(Player player)
    {
        await player.Wait(1);
        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        var status = File.ReadAllLines("/proc/self/status");
        return new ProcessReading(
            GC.GetTotalMemory(forceFullCollection: true),
            StatusField(status, "VmRSS") * 1024,
            (int)StatusField(status, "Threads"),
            Directory.GetFiles("/proc/self/fd").Length,
            CountSceneObjects(player.World),
            CountGpuEntries(player.World),
            Subscribers.Count(player));
    }

    /// <summary>The fields whose subscribers grew from that reading to this one, most first.</summary>
    public IEnumerable<(string Name, int Before, int After)> HandlersGrownSince(ProcessReading earlier) =>
        Grown(earlier.Handlers, Handlers);

    /// <summary>The roots whose scene objects grew from that reading to this one, most first.</summary>
    public IEnumerable<(string Name, int Before, int After)> SceneObjectsGrownSince(ProcessReading earlier) =>
        Grown(earlier.SceneObjects, SceneObjects);

    private static IEnumerable<(string Name, int Before, int After)> Grown(
        IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) => after
        .Select(pair => (pair.Key, before.GetValueOrDefault(pair.Key), pair.Value))
        .Where(change => change.Item3 > change.Item2)
        .OrderByDescending(change => change.Item3 - change.Item2);

    private static long StatusField(string[] status, string name)
    {
        var line = status.First(each => each.StartsWith(name + ":", Ordinal));
        return long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0]);
    }

    private static Dictionary<string, int> CountSceneObjects(World world)
    {
        var counts = new Dictionary<string, int>();
        var pending = new Stack<SceneObject>();
        foreach (var root in world.Scenes.Roots)
        {
            var count = 0;
            pending.Push(root);
            while (pending.TryPop(out var sceneObject))
            {
                count++;
                foreach (var child in sceneObject.Children)
                    pending.Push(child);
            }

            counts[root.Name] = counts.GetValueOrDefault(root.Name) + count;
        }

        return counts;
    }

    private static int CountGpuEntries(World world)
    {
        if (world.Find<DesktopWindow>() is not { } window)
            return 0;

        // The caches sit a few objects deep in the window's drawing code, which is its own to keep private.
        var count = 0;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<(object Value, int Depth)>([(window, 0)]);
        while (pending.TryDequeue(out var item))
        {
            if (!seen.Add(item.Value))
                continue;
            var type = item.Value.GetType();
            if (type.IsGenericType && type.GetGenericTypeDefinition().Name.StartsWith("GpuCache", Ordinal))
            {
                var entries = type.GetField("_entries", BindingFlags.Instance | BindingFlags.NonPublic)!;
                count += ((System.Collections.ICollection)entries.GetValue(item.Value)!).Count;
                continue;
            }

            if (item.Depth == 4)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var isDrawing = field.FieldType.Assembly == typeof(DesktopWindow).Assembly;
                if (isDrawing && field.GetValue(item.Value) is { } value)
                    pending.Enqueue((value, item.Depth + 1));
            }
        }

        return count;
    }
}
