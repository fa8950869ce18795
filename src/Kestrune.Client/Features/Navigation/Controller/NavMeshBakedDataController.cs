using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrune.FeatureNavigation.Controller;

/// <summary>Gives the arena its <see cref="NavigationBake"/>: an empty one, unless a table was baked for it.</summary>
public sealed class NavMeshBakedDataController : ArenaBaseController
{
    internal (Vector3[] Vertices, int[] Indices) _mesh = ([], []);
    internal int _dimension;
    internal byte[]? _bakedBinaryData;

    public NavMeshBakedDataController() => lifecycle.onInitialize += () => arena.components.AddEnabled(
        new NavigationBake(game, arena, TestLoadData(), _dimension, _mesh.Vertices, _mesh.Indices));

    public void SetMesh((Vector3[] Vertices, int[] Indices) mesh) => _mesh = mesh;

    public NavigationBakeCell[]? TestLoadData() =>
        _bakedBinaryData is null
            ? null
            : MemoryMarshal.Cast<byte, NavigationBakeCell>(_bakedBinaryData.AsSpan()).ToArray();

    /// <summary>
    /// Searches a path between every two triangles of the running mesh, so it suits only small arenas.
    /// </summary>
    public void PrecalculateDistancesAndDirections()
    {
        var centers = NavigationBake.CalculateTriangleCenters(_mesh.Vertices, _mesh.Indices);
        _dimension = centers.Length;
        _bakedBinaryData = MemoryMarshal.AsBytes(PrecalculateAllPaths(centers).AsSpan()).ToArray();
    }

    private static NavigationBakeCell[] PrecalculateAllPaths(Vector3[] centers)
    {
        var count = centers.Length;
        var cells = new NavigationBakeCell[count * count];
        var path = new NavigationPath();
        var (unusable, longest, total) = (0, 0.0, 0.0);
        for (var from = 0; from < count; from++)
        {
            var partial = 0;
            for (var to = 0; to < count; to++)
            {
                if (to == from)
                    continue;
                var started = Stopwatch.GetTimestamp();
                NavigationMap.Current.FindPath(centers[from], centers[to], AreaMask.All, path);
                var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
                (longest, total) = (Math.Max(longest, seconds), total + seconds);
                if (path.Corners is not [var first, var second, ..])
                    continue;

                ref var cell = ref cells[to + from * count];
                partial += path.Status == PathStatus.Partial ? 1 : 0;
                cell.SetDistance(path.Status == PathStatus.Partial ? float.PositiveInfinity : path.Length);
                cell.SetDirection((second - first).Flat.Normalized);
            }

            if (partial <= count / 2)
                continue;
            cells[from + from * count].SetDistance(float.PositiveInfinity);
            unusable++;
        }

        EngineLog.Info($"invalidTriangleCount: {unusable}/{count}");
        var average = MathUtils.SafeDivide(total, cells.Length - count);
        EngineLog.Info($"Pathfinding Timing Stats - maxTime:{longest} averageTime: {average}");
        return cells;
    }
}
