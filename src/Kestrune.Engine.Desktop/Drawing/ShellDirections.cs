using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Desktop;

/// <summary>
/// The directions in which an outline pushes out a mesh's corners, kept as long as the mesh lives. A figure's take
/// thousands of lookups and a few hundred kilobytes of garbage to work out, and its buffers go whenever it has been out
/// of sight a while: kept here, they are worked out once, and before the frame that first shows the figure.
/// </summary>
internal static class ShellDirections
{
    private static readonly ConditionalWeakTable<Mesh, Entry> Entries = [];

    /// <summary>Those of the mesh as it now is, which must still hold its vertices.</summary>
    public static Vector3[] Of(Mesh mesh)
    {
        var entry = Entries.GetOrCreateValue(mesh);
        if (entry.Version != mesh.Version)
            (entry.Directions, entry.Version) = (Of(mesh.Vertices), mesh.Version);
        return entry.Directions;
    }

    /// <summary>
    /// Works out those of one outlined figure that has none yet, if there is one: several figures that come into view
    /// at once would otherwise take most of a frame between them.
    /// </summary>
    public static void PrepareOne(ReadOnlySpan<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is SkinnedRenderer { Mesh: { IsDriverOnly: false, IndexCount: > 0 } mesh }
                && MeshPainter.IsOutlined(renderer.Material) && !Entries.TryGetValue(mesh, out _))
            {
                Of(mesh);
                return;
            }
        }
    }

    // Flat faces pushed out along their own normals would part at the edges, so corners that meet share a direction.
    public static Vector3[] Of(ReadOnlySpan<Vertex> vertices)
    {
        Dictionary<(Vector3, int), Vector3> sums = [];
        foreach (var vertex in vertices)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Corner(vertex), out _) += vertex.Normal;
        var directions = new Vector3[vertices.Length];
        for (var i = 0; i < directions.Length; i++)
            directions[i] = sums[Corner(vertices[i])].Normalized;
        return directions;

        static (Vector3, int) Corner(in Vertex vertex) => (Vector3.Round(vertex.Position * 1000), vertex.Bone);
    }

    private sealed class Entry
    {
        public int Version = -1;
        public Vector3[] Directions = [];
    }
}
