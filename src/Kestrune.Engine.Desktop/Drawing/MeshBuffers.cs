using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>A mesh's copy in graphics memory.</summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    private const uint BoneAttribute = 5;
    private const uint ShellAttribute = 6;

    // The floats of a vertex, in order: position, normal, colour, uv, then sway with glow. The bone follows.
    private static readonly int[] AttributeSizes = [3, 3, 4, 2, 2];

    private readonly GL _gl;
    private readonly Mesh _mesh;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly uint _shell;
    private int _version = -1;
    private int _shellVersion = -1;

    public MeshBuffers(GL gl, Mesh mesh)
    {
        (_gl, _mesh) = (gl, mesh);
        (_array, _vertices, _indices, _shell) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        var offset = 0;
        for (uint i = 0; i < AttributeSizes.Length; i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, AttributeSizes[i], GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += AttributeSizes[i] * sizeof(float);
        }

        gl.EnableVertexAttribArray(BoneAttribute);
        gl.VertexAttribIPointer(BoneAttribute, 1, GLEnum.Int, (uint)sizeof(Vertex), (void*)offset);
    }

    public void Draw(bool asShell)
    {
        _gl.BindVertexArray(_array);
        if (_version != _mesh.Version)
            Upload();
        if (asShell && _shellVersion != _mesh.Version)
            UploadShell();
        _gl.DrawElements(PrimitiveType.Triangles, (uint)_mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_vertices, _indices, _shell]);
    }

    private void Upload()
    {
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = _mesh.Version;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, _mesh.Vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, _mesh.Indices, usage);
        _gl.DisableVertexAttribArray(ShellAttribute);
    }

    // Flat faces pushed out along their own normals would part at the edges, so corners that meet share a direction.
    private void UploadShell()
    {
        _shellVersion = _mesh.Version;
        Dictionary<(Vector3, int), Vector3> sums = [];
        foreach (var vertex in _mesh.Vertices)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Corner(vertex), out _) += vertex.Normal;
        var directions = new Vector3[_mesh.Vertices.Length];
        for (var i = 0; i < directions.Length; i++)
            directions[i] = sums[Corner(_mesh.Vertices[i])].Normalized;

        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _shell);
        _gl.BufferData<Vector3>(BufferTargetARB.ArrayBuffer, directions, BufferUsageARB.StaticDraw);
        _gl.EnableVertexAttribArray(ShellAttribute);
        _gl.VertexAttribPointer(ShellAttribute, 3, GLEnum.Float, false, 0, null);

        static (Vector3, int) Corner(in Vertex vertex) => (Vector3.Round(vertex.Position * 1000), vertex.Bone);
    }
}
