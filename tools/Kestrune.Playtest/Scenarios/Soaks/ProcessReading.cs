using System.Diagnostics;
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
    private const string Descriptors = "/proc/self/fd";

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

        using var process = Process.GetCurrentProcess();
        return new ProcessReading(
            GC.GetTotalMemory(forceFullCollection: true),
            process.WorkingSet64,
            process.Threads.Count,
            CountOpenFiles(process),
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

    // Where the system lists a process's descriptors, those are its open files; elsewhere, its handles.
    private static int CountOpenFiles(Process process) =>
        Directory.Exists(Descriptors) ? Directory.GetFiles(Descriptors).Length : process.HandleCount;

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

    private static int CountGpuEntries(World world) => world.Find<DesktopWindow>()?.GraphicsEntries ?? 0;
}
