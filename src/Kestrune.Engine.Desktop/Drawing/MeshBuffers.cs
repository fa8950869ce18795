using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>A mesh's copy in graphics memory.</summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    // The locations of the mesh shader's inputs.
    private const uint PositionAttribute = 0;
    private const uint NormalAttribute = 1;
    private const uint ColorAttribute = 2;
    private const uint UvAttribute = 3;
    private const uint SwayAttribute = 4;
    private const uint BoneAttribute = 5;
    private const uint ShellAttribute = 6;

    // Bytes of a vertex: position, normal and colour, which every mesh has, then uv, sway with glow, and the bone.
    private const int NormalOffset = 12;
    private const int ColorOffset = 24;
    private const int CommonBytes = 40;
    private const int UvOffset = 40;
    private const int SwayOffset = 48;
    private const int BoneOffset = 56;

    // Bytes of the parts that a packed vertex may leave out.
    private const int PairBytes = 2 * sizeof(float);
    private const int BoneBytes = sizeof(int);

    private static readonly (Parts Part, uint Attribute)[] PairedFloats =
        [(Parts.Uv, UvAttribute), (Parts.SwayAndGlow, SwayAttribute)];

    private readonly GL _gl;
    private readonly Mesh _mesh;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _shell;
    private int _version = -1;
    private int _shellVersion = -1;
    private int _vertexCount;
    private Parts _parts = Parts.All;
    private DrawElementsType _indexType = DrawElementsType.UnsignedInt;

    public MeshBuffers(GL gl, Mesh mesh)
    {
        Debug.Assert(sizeof(Vertex) == BoneOffset + BoneBytes, "The offsets above follow the fields of a vertex.");
        (_gl, _mesh) = (gl, mesh);
        (_array, _vertices, _indices, _shell) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(Parts.All);
    }

    // The parts of a vertex beyond its position, normal and colour.
    [Flags]
    private enum Parts
    {
        None = 0,
        Uv = 1,
        SwayAndGlow = 2,
        Bone = 4,
        All = Uv | SwayAndGlow | Bone,
    }

    /// <summary>What the last upload held, which a mesh that is driver only no longer does itself.</summary>
    public int IndexCount { get; private set; }

    public void Draw(bool asShell)
    {
        _gl.BindVertexArray(_array);
        if (_version != _mesh.Version)
            Upload();
        if (asShell && _shellVersion != _mesh.Version)
            UploadShell();
        if (_parts != Parts.All)
            SetMissingParts();
        _gl.DrawElements(PrimitiveType.Triangles, (uint)IndexCount, _indexType, null);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_vertices, _indices, _shell]);
    }

    private static int StrideOf(Parts parts) => CommonBytes + ((parts & Parts.Uv) != 0 ? PairBytes : 0)
        + ((parts & Parts.SwayAndGlow) != 0 ? PairBytes : 0) + ((parts & Parts.Bone) != 0 ? BoneBytes : 0);

    // Exact zeros only: a part left out reaches the shaders as the zero that the driver supplies in its place.
    private static Parts PartsOf(ReadOnlySpan<Vertex> vertices)
    {
        var parts = Parts.None;
        foreach (ref readonly var vertex in vertices)
        {
            if (Bits(vertex.Uv.X) != 0 || Bits(vertex.Uv.Y) != 0)
                parts |= Parts.Uv;
            if (Bits(vertex.Sway) != 0 || Bits(vertex.Glow) != 0)
                parts |= Parts.SwayAndGlow;
            if (vertex.Bone != 0)
                parts |= Parts.Bone;
        }

        return parts;

        static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    }

    // With the array bound.
    private void Describe(Parts parts)
    {
        _parts = parts;
        var stride = (uint)StrideOf(parts);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Point(PositionAttribute, 3, 0);
        Point(NormalAttribute, 3, NormalOffset);
        Point(ColorAttribute, 4, ColorOffset);
        var offset = CommonBytes;
        foreach (var (part, attribute) in PairedFloats)
        {
            if ((parts & part) == 0)
            {
                _gl.DisableVertexAttribArray(attribute);
                continue;
            }

            Point(attribute, 2, offset);
            offset += PairBytes;
        }

        if ((parts & Parts.Bone) == 0)
        {
            _gl.DisableVertexAttribArray(BoneAttribute);
            return;
        }

        _gl.EnableVertexAttribArray(BoneAttribute);
        _gl.VertexAttribIPointer(BoneAttribute, 1, GLEnum.Int, stride, (void*)offset);

        void Point(uint attribute, int floats, int at)
        {
            _gl.EnableVertexAttribArray(attribute);
            _gl.VertexAttribPointer(attribute, floats, GLEnum.Float, false, stride, (void*)at);
        }
    }

    // These values belong to the context, not to the array, so they are set before each draw that relies on them.
    private void SetMissingParts()
    {
        if ((_parts & Parts.Uv) == 0)
            _gl.VertexAttrib2(UvAttribute, 0f, 0f);
        if ((_parts & Parts.SwayAndGlow) == 0)
            _gl.VertexAttrib2(SwayAttribute, 0f, 0f);
        if ((_parts & Parts.Bone) == 0)
            _gl.VertexAttribI1(BoneAttribute, 0);
    }

    private void Upload()
    {
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = _mesh.Version;
        (_vertexCount, IndexCount) = (_mesh.Vertices.Length, _mesh.Indices.Length);
        if (_mesh.IsDriverOnly)
        {
            UploadPacked();
            _mesh.ReleaseToDriver();
        }
        else
        {
            if (_parts != Parts.All)
                Describe(Parts.All);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, _mesh.Vertices, usage);
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, _mesh.Indices, usage);
            _indexType = DrawElementsType.UnsignedInt;
        }

        _gl.DisableVertexAttribArray(ShellAttribute);
    }

    // Uploaded once and held by the driver alone, so it is held in as few bytes as give the shaders the same values:
    // without the parts that are zero throughout, and with short indices where they reach every vertex.
    private void UploadPacked()
    {
        UploadPackedVertices();
        UploadPackedIndices();
    }

    private void UploadPackedVertices()
    {
        var vertices = _mesh.Vertices;
        Describe(PartsOf(vertices));
        var stride = StrideOf(_parts);
        var bytes = (nuint)(stride * vertices.Length);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, null, BufferUsageARB.StaticDraw);
        if (bytes == 0)
            return;

        var target =
            (byte*)Mapped(_gl.MapBufferRange(BufferTargetARB.ArrayBuffer, 0, bytes, MapBufferAccessMask.WriteBit));
        fixed (Vertex* first = vertices)
        {
            for (var i = 0; i < vertices.Length; i++)
                Carry((byte*)(first + i), target + i * stride, packing: true);
        }

        _gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
    }

    private void UploadPackedIndices()
    {
        var indices = _mesh.Indices;
        if (_vertexCount > ushort.MaxValue + 1 || indices.IsEmpty)
        {
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
            _indexType = DrawElementsType.UnsignedInt;
            return;
        }

        var size = (nuint)(indices.Length * sizeof(ushort));
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, size, null, BufferUsageARB.StaticDraw);
        var shorts = (ushort*)Mapped(
            _gl.MapBufferRange(BufferTargetARB.ElementArrayBuffer, 0, size, MapBufferAccessMask.WriteBit));
        for (var i = 0; i < indices.Length; i++)
            shorts[i] = (ushort)indices[i];
        _gl.UnmapBuffer(BufferTargetARB.ElementArrayBuffer);
        _indexType = DrawElementsType.UnsignedShort;
    }

    private static void* Mapped(void* memory) =>
        memory is not null ? memory : throw new InvalidOperationException("The graphics driver did not map a buffer.");

    /// <summary>
    /// Carries one vertex between its full form and the packed one, which holds only the parts this mesh uses, in
    /// their order: packing copies into <paramref name="packed"/>, unpacking back into <paramref name="vertex"/>.
    /// </summary>
    private void Carry(byte* vertex, byte* packed, bool packing)
    {
        Move(vertex, ref packed, CommonBytes, packing);
        if ((_parts & Parts.Uv) != 0)
            Move(vertex + UvOffset, ref packed, PairBytes, packing);
        if ((_parts & Parts.SwayAndGlow) != 0)
            Move(vertex + SwayOffset, ref packed, PairBytes, packing);
        if ((_parts & Parts.Bone) != 0)
            Move(vertex + BoneOffset, ref packed, BoneBytes, packing);
    }

    private static void Move(byte* part, ref byte* packed, int bytes, bool packing)
    {
        if (packing)
            System.Buffer.MemoryCopy(part, packed, bytes, bytes);
        else
            System.Buffer.MemoryCopy(packed, part, bytes, bytes);
        packed += bytes;
    }

    private void UploadShell()
    {
        _shellVersion = _mesh.Version;
        var directions = _mesh.Vertices.Length == _vertexCount
            ? ShellDirections.Of(_mesh)
            : ShellDirections.Of(ReadVertices());
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _shell);
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, directions, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(ShellAttribute);
        _gl.VertexAttribPointer(ShellAttribute, 3, GLEnum.Float, false, 0, null);
    }

    // Only the driver holds a mesh that is driver only, and an outline drawn around one needs its corners once.
    private Vertex[] ReadVertices()
    {
        var vertices = new Vertex[_vertexCount];
        var stride = StrideOf(_parts);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        var packed = (byte*)Mapped(_gl.MapBufferRange(
            BufferTargetARB.ArrayBuffer, 0, (nuint)(stride * vertices.Length), MapBufferAccessMask.ReadBit));
        fixed (Vertex* first = vertices)
        {
            for (var i = 0; i < vertices.Length; i++)
                Carry((byte*)(first + i), packed + i * stride, packing: false);
        }

        _gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
        return vertices;
    }
}
