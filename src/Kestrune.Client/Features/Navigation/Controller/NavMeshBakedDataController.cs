/*
 * Holds the arena's navigation mesh and, if one was baked, a table with a distance and a first
 * direction for each pair of triangles. PrecalculateDistancesAndDirections fills the table from
 * the mesh and stores it as raw bytes; TestLoadData turns those bytes back into cells. On
 * initialization all of it goes into a NavigationBake, so the mesh and table have to be set before
 * then.
 */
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

    /// <summary>
    /// Reads the bytes in the memory layout of NavigationBakeCell, so a change to that struct makes
    /// stored tables unreadable. Null stands for no table.
    /// </summary>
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
        // The side of the square table. It has to change together with the bytes, as cells are
        // found by it.
        _dimension = centers.Length;
        _bakedBinaryData = MemoryMarshal.AsBytes(PrecalculateAllPaths(centers).AsSpan()).ToArray();
    }

    private static NavigationBakeCell[] PrecalculateAllPaths(Vector3[] centers)
    {
        var count = centers.Length;
        // One row for each start: the cell for a path from 2 to 3 among 10 triangles is 2 * 10 + 3
        // = 23.
        var cells = new NavigationBakeCell[count * count];
        var path = new NavigationPath();
        var (unusable, times) = (0, (Longest: 0.0, Total: 0.0));
        for (var from = 0; from < count; from++)
        {
            var row = cells.AsSpan(from * count, count);
            // A start is kept while at most half the count, rounded down, of its paths are
            // partial. Of 9 triangles, 4 partial paths are accepted and 5 are not.
            if (FillRow(centers, from, row, path, ref times) <= count / 2)
                continue;
            // The cell from a triangle to itself is otherwise left unfilled, so an infinite
            // distance there marks the whole triangle as unusable.
            row[from].SetDistance(float.PositiveInfinity);
            unusable++;
        }

        EngineLog.Info($"invalidTriangleCount: {unusable}/{count}");
        // The diagonal is not searched, so 10 triangles give 100 - 10 = 90 timed paths. A single
        // triangle gives none, hence the guarded division.
        var average = MathUtils.SafeDivide(times.Total, cells.Length - count);
        EngineLog.Info($"Pathfinding Timing Stats - maxTime:{times.Longest} averageTime: {average}");
        return cells;
    }

    /// <summary>The distance and first direction from one triangle to each of the others.</summary>
    /// <returns>How many of those paths fall short of their end.</returns>
    private static int FillRow(
        Vector3[] centers, int from, Span<NavigationBakeCell> row, NavigationPath path,
        ref (double Longest, double Total) times)
    {
        var partial = 0;
        for (var to = 0; to < centers.Length; to++)
        {
            if (to == from)
                continue;
            var started = Stopwatch.GetTimestamp();
            NavigationMap.Current.FindPath(centers[from], centers[to], AreaMask.All, path);
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            times = (Math.Max(times.Longest, seconds), times.Total + seconds);
            // A direction needs two corners. Without them the cell keeps its default and the path
            // is not counted as partial.
            if (path.Corners is not [var first, var second, ..])
                continue;

            partial += path.Status == PathStatus.Partial ? 1 : 0;
            // A partial path gets an infinite distance, yet still records the direction in which
            // it sets out.
            row[to].SetDistance(path.Status == PathStatus.Partial ? float.PositiveInfinity : path.Length);
            row[to].SetDirection((second - first).Flat.Normalized);
        }

        return partial;
    }
}
