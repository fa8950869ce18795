using System.Runtime.InteropServices;

namespace Kestrune.Engine.Physics;

/// <summary>A mesh's faces in its own space, sorted into nested boxes.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private static long s_trees;

    private readonly Face[] _faces;

    // Depth first: a node's children follow it, and Next is the first node outside it.
    private readonly Node[] _nodes;

    public TriangleTree(Vector3[] vertices, int[] indices)
    {
        List<Face> faces = new(indices.Length / 3);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var face = new Face(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (Vector3.Cross(face.B - face.A, face.C - face.A).LengthSquared() > 1e-14f)
                faces.Add(face);
        }

        _faces = [.. faces];
        List<Node> nodes = [];
        if (_faces.Length > 0)
            Split(0, _faces.Length, new float[_faces.Length], nodes);
        _nodes = [.. nodes];
    }

    /// <summary>
    /// Tells this tree from every other made in the process. A querier keeps this rather than the tree, so that what
    /// it keeps of an arena's ground does not hold the ground alive after the arena has gone.
    /// </summary>
    public long Id { get; } = Interlocked.Increment(ref s_trees);

    public ReadOnlySpan<Face> Faces => _faces;
    public Bounds Bounds => _nodes.Length > 0 ? Bounds.FromCorners(_nodes[0].Min, _nodes[0].Max) : default;

    /// <summary>Adds the faces that a box may touch as it travels.</summary>
    public void Collect(in Bounds box, Vector3 travel, in Matrix4x4 toWorld, List<Triangle> found)
    {
        var (min, max) = Reach(box, travel);
        var inWorld = new InWorld(toWorld, found);
        Walk(min, max, box, travel, ref inWorld);
    }

    /// <summary>
    /// Hands on, in the order they are kept, the faces whose corners meet the reach and whose nodes the box crosses
    /// as it travels.
    /// </summary>
    private void Walk<TFound>(Vector3 min, Vector3 max, in Bounds box, Vector3 travel, ref TFound found)
        where TFound : struct, IFound
    {
        var still = travel == Vector3.Zero;
        var (origin, rate, extents) = (box.Center, Sweeps.RateOf(travel), box.Extents);
        var (nodes, faces) = (_nodes, _faces);
        for (var index = 0; index < nodes.Length;)
        {
            ref readonly var node = ref nodes[index];

            // A node holds the exact corners of its faces, so no face that the test below keeps is ever passed over.
            var touched = Vector3.LessThanOrEqualAll(node.Min, max) && Vector3.LessThanOrEqualAll(min, node.Max)
                && (still || Sweeps.CrossesAtRate(origin, rate, 1, Grown(node, extents)));
            index = touched ? index + 1 : node.Next;
            if (!touched || node.Count > LeafSize)
                continue;
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                ref readonly var face = ref faces[i];
                if (Vector3.LessThanOrEqualAll(face.Min, max) && Vector3.LessThanOrEqualAll(min, face.Max))
                    found.Add(face, i);
            }
        }
    }

    private void Split(int first, int count, float[] keys, List<Node> nodes)
    {
        var faces = _faces.AsSpan(first, count);
        var (min, max) = (faces[0].Min, faces[0].Max);
        foreach (ref readonly var face in faces)
            (min, max) = (Vector3.MinNative(min, face.Min), Vector3.MaxNative(max, face.Max));

        var index = nodes.Count;
        nodes.Add(default);
        if (count > LeafSize)
        {
            var size = max - min;
            var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (var i = 0; i < count; i++)
                keys[i] = (faces[i].A + faces[i].B + faces[i].C)[axis];
            keys.AsSpan(0, count).Sort(faces);
            Split(first, count / 2, keys, nodes);
            Split(first + count / 2, count - count / 2, keys, nodes);
        }

        nodes[index] = new(min, max, first, count, nodes.Count);
    }

    private static Bounds Grown(in Node node, Vector3 extents)
    {
        var bounds = Bounds.FromCorners(node.Min, node.Max);
        return new(bounds.Center, bounds.Extents + extents);
    }

    /// <summary>
    /// Adds the faces that a box at rest may touch, as <see cref="Collect"/> does, from the faces near a larger box
    /// while the box stays within it. A body moves a little in a step, so one list of faces lasts it for several.
    /// </summary>
    /// <remarks>
    /// The faces and their order are the same. A node holds the exact corners of its faces, so a box at rest reaches
    /// just the faces whose own corners it meets, in the order in which they are kept. Each of those lies in the
    /// larger box too, and the list keeps that order.
    /// </remarks>
    public void CollectNear(in Bounds box, in Matrix4x4 toWorld, NearFaces near, List<Triangle> found)
    {
        var (min, max) = Reach(box, Vector3.Zero);
        var isWithin = Vector3.LessThanOrEqualAll(near.Min, min) && Vector3.LessThanOrEqualAll(max, near.Max);
        if (near.TreeId != Id || !isWithin)
            Gather(min - new Vector3(NearFaces.Room), max + new Vector3(NearFaces.Room), near);
        var faces = _faces;
        foreach (var i in CollectionsMarshal.AsSpan(near.Faces))
        {
            ref readonly var face = ref faces[i];
            if (Vector3.LessThanOrEqualAll(face.Min, max) && Vector3.LessThanOrEqualAll(min, face.Max))
                found.Add(face.Transformed(toWorld));
        }
    }

    private static (Vector3 Min, Vector3 Max) Reach(in Bounds box, Vector3 travel)
    {
        var swept = new Bounds(box.Center + travel / 2, box.Extents + Vector3.Abs(travel) / 2).Grown(1e-4f);
        return (swept.Min, swept.Max);
    }

    private void Gather(Vector3 min, Vector3 max, NearFaces near)
    {
        (near.TreeId, near.Min, near.Max) = (Id, min, max);
        near.Faces.Clear();
        var places = new Places(near.Faces);
        Walk(min, max, default, Vector3.Zero, ref places);
    }

    /// <summary>Where the faces that a walk finds go.</summary>
    private interface IFound
    {
        void Add(in Face face, int place);
    }

    private readonly struct InWorld(Matrix4x4 toWorld, List<Triangle> found) : IFound
    {
        public void Add(in Face face, int place) => found.Add(face.Transformed(toWorld));
    }

    private readonly struct Places(List<int> found) : IFound
    {
        public void Add(in Face face, int place) => found.Add(place);
    }

    /// <summary>A face as it is kept: only its corners, which is all that the search reads.</summary>
    internal readonly record struct Face(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Min => Vector3.MinNative(A, Vector3.MinNative(B, C));
        public Vector3 Max => Vector3.MaxNative(A, Vector3.MaxNative(B, C));

        public Triangle Transformed(in Matrix4x4 matrix) =>
            new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));
    }

    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Next);
}
