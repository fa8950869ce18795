using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>Vertex-coloured triangles. It may be cleared and filled again at any time, without garbage.</summary>
public sealed class Mesh(string name = "Mesh")
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Vector3 _min;
    private Vector3 _max;
    private int _indicesReleased;

    public string Name { get; set; } = name;

    /// <summary>Empty once a driver-only mesh is uploaded.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>The indices it has, or had before the driver took them.</summary>
    public int IndexCount => _indices.Count + _indicesReleased;

    public Bounds Bounds => Bounds.FromCorners(_min, _max);

    /// <summary>
    /// Whether the graphics driver's copy may be the only one. The window uploads it once, lets go of the vertices and
    /// indices here, and keeps its own until <see cref="Discard"/>: for a large mesh that nothing reads or changes once
    /// it is built, such as merged scenery, and that one <see cref="MeshRenderer"/> draws, which discards it when it is
    /// destroyed. Without a window it keeps them.
    /// </summary>
    public bool IsDriverOnly { get; init; }

    /// <summary>Whether its owner is done with it, so that the driver's copy may go.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>Changes with every edit.</summary>
    public int Version { get; private set; }

    /// <summary>A white, flat-shaded mesh.</summary>
    public static Mesh FromTriangles(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> indices)
    {
        var mesh = new Mesh();
        for (var i = 0; i + 2 < indices.Length; i += 3)
            mesh.AddFace(Color.White, points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        return mesh;
    }

    public Vector3[] CopyPositions() => [.. _vertices.Select(vertex => vertex.Position)];

    /// <returns>The vertex's index.</returns>
    public int Add(in Vertex vertex)
    {
        _min = _vertices.Count == 0 ? vertex.Position : Vector3.Min(_min, vertex.Position);
        _max = _vertices.Count == 0 ? vertex.Position : Vector3.Max(_max, vertex.Position);
        _vertices.Add(vertex);
        Version++;
        return _vertices.Count - 1;
    }

    /// <summary>Joins vertices that are already added into a convex polygon.</summary>
    public void Join(params ReadOnlySpan<int> corners)
    {
        foreach (var corner in corners)
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)corner, (uint)_vertices.Count);
        for (var i = 2; i < corners.Length; i++)
            _indices.AddRange(corners[0], corners[i - 1], corners[i]);
        Version++;
    }

    /// <summary>Adds a flat, convex polygon. One without area is left out.</summary>
    public void AddFace(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (area.LengthSquared() < 1e-14f)
            return;
        Span<int> indices = stackalloc int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            indices[i] = Add(new Vertex(corners[i], Vector3.Normalize(area), color));
        Join(indices);
    }

    /// <summary>Makes room for so many more vertices and indices, so that adding them makes no garbage.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        _indices.EnsureCapacity(_indices.Count + indices);
    }

    /// <summary>Adds a transformed copy of another mesh. A mirrored copy still faces outwards.</summary>
    public void Append(Mesh other, in Matrix4x4 matrix, Func<Vertex, Vertex>? change = null)
    {
        Reserve(other._vertices.Count, other._indices.Count);
        var first = _vertices.Count;
        var normals = Vertex.NormalMatrix(matrix);
        foreach (var vertex in other.Vertices)
        {
            var moved = vertex.Transformed(matrix, normals);
            Add(change?.Invoke(moved) ?? moved);
        }

        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var indices = other.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            _indices.AddRange(first + indices[i], first + indices[i + second], first + indices[i + third]);
    }

    /// <summary>Gives back the room that growing left over, for a mesh that is now complete.</summary>
    public void TrimExcess()
    {
        _vertices.TrimExcess();
        _indices.TrimExcess();
    }

    /// <summary>Lets the driver's copy of a driver-only mesh go: nothing will draw it again.</summary>
    public void Discard() => IsDiscarded = true;

    /// <summary>Lets go of the vertices and indices, once the driver holds both; the bounds and version stay.</summary>
    internal void ReleaseToDriver()
    {
        _indicesReleased = _indices.Count;
        _vertices.Clear();
        _vertices.Capacity = 0;
        _indices.Clear();
        _indices.Capacity = 0;
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _indicesReleased = 0;
        _min = _max = default;
        Version++;
    }

    public override string ToString() => Name;
}
