using Silk.NET.OpenGL;
using Shader = Kestrune.Engine.Rendering.Shader;

namespace Kestrune.Engine.Desktop;

/// <summary>Issues the draw calls, with the state that each material asks for.</summary>
internal sealed class MeshPainter(GL gl, ShaderValues globals)
{
    private static readonly ShaderValues NoValues = new();

    private readonly ShaderLibrary _shaders = new(gl);
    // A mesh that is driver only has no other copy, so it stays until its owner discards it, drawn or not.
    private readonly GpuCache<Mesh, MeshBuffers> _meshes =
        new(mesh => new MeshBuffers(gl, mesh), isHeld: mesh => mesh is { IsDriverOnly: true, IsDiscarded: false });
    private readonly Matrix4x4[] _bones = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly uint _noVertices = gl.GenVertexArray();

    // A software driver sorts all of a drawing's triangles into tiles before it colours any, and for a whole island
    // that sorting holds tens of megabytes. Only waiting for it keeps to one sorting at a time: handed more before it
    // is done, the driver starts another, and keeps the memory of each for good.
    private int _trianglesPerFlush;
    private int _trianglesSinceFlush;
    private int _madeBeforeBatches;

    public ShaderVariant Lighting { get; set; }

    /// <summary>
    /// Makes the driver finish what it has been given after every so many triangles, until <see cref="EndBatches"/>:
    /// for a drawing made once. The meshes first uploaded for it go again after each batch, unless the driver alone
    /// holds them: a whole island's would otherwise be held at once, beside its targets and shadow map, and for
    /// nothing, since the frames that follow upload what they see.
    /// </summary>
    public void BeginBatches(int trianglesPerFlush) =>
        (_trianglesPerFlush, _madeBeforeBatches, _trianglesSinceFlush) = (trianglesPerFlush, _meshes.Made, 0);

    public void EndBatches() => _trianglesPerFlush = 0;

    /// <summary>Links all the programs that frames lit this way will draw with.</summary>
    public void PrepareShaders(ShaderVariant lighting) => _shaders.Prepare(lighting);

    /// <summary>Deletes the programs that only frames lit this way draw with.</summary>
    public void ForgetShaders(ShaderVariant lighting) => _shaders.Forget(lighting);

    /// <summary>Whether the material's mesh is drawn again as a shell around it.</summary>
    public static bool IsOutlined(RenderMaterial material) =>
        material.Shader != Shader.Outline && material.GetFloat(ShaderProperty.OutlineWidth) > 0;

    public void SetDepth(DepthTest test, bool write)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(test switch
        {
            DepthTest.InFront => DepthFunction.Lequal,
            DepthTest.Behind => DepthFunction.Greater,
            _ => DepthFunction.Always,
        });
        gl.DepthMask(write);
    }

    public void Draw(in DrawItem item, RenderMaterial material) =>
        Draw(item, material, material.Shader, DrawLists.IsFading(material) ? Blend.Alpha : material.Blend);

    public void Draw(in DrawItem item, RenderMaterial material, Shader shader, Blend blend)
    {
        var isShell = shader == Shader.Outline;
        SetBlend(blend);
        SetCulling(!material.IsTwoSided || isShell, isShell ? TriangleFace.Front : TriangleFace.Back);
        Prepare(ShaderLibrary.NameOf(shader), item.Renderer, material, Lighting);
        DrawMesh(item.Mesh, isShell);
    }

    public void DrawShadow(in DrawItem item)
    {
        SetCulling(!item.Renderer.Material.IsTwoSided, TriangleFace.Back);
        Prepare("ShadowCaster", item.Renderer, NoValues, ShaderVariant.Plain);
        DrawMesh(item.Mesh, asShell: false);
    }

    /// <summary>The inside of the box is drawn, so that it still shows when the camera is within it.</summary>
    /// <param name="floor">The height of the lowest scenery in view.</param>
    public void DrawDecal(in DrawItem item, in Matrix4x4 worldToClip, float floor)
    {
        var material = item.Renderer.Material;
        if (!Matrix4x4.Invert(item.Renderer.Placement * worldToClip, out var clipToBox))
            return;
        SetBlend(material.Blend == Blend.Additive ? Blend.Additive : Blend.Alpha);
        SetCulling(true, TriangleFace.Front);
        var program = Prepare(ShaderLibrary.NameOf(material.Shader), item.Renderer, material, default);
        program.SetClipToBox(clipToBox);
        program.SetWall(item.Mesh == Decal.Wall ? ((Decal)item.Renderer).WallRadius : 0, floor - 0.1f);
        DrawMesh(item.Mesh, asShell: false);
    }

    /// <summary>Runs a shader over every pixel, at the far plane.</summary>
    public void Cover(string shader, ShaderValues? values = null, Blend blend = Blend.Opaque)
    {
        SetBlend(blend);
        gl.Disable(EnableCap.CullFace);
        _shaders.Use(shader).Apply(values ?? NoValues, globals);
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Makes the driver let go of deleted textures and framebuffers. It keeps those that it last drew with until it
    /// draws again, and a whole level's targets and shadow map until a picture whose depth was read is drawn into with
    /// its depth once more: without both, they would stay until well into the next frame, beside the next level's.
    /// These draws, into a stand-in of a few pixels and then the window, cover no pixel.
    /// </summary>
    public void LetGoOfDeleted(Destination window)
    {
        for (var unit = 0; unit < ShaderProgram.Samplers.Length; unit++)
            gl.BindToUnit(unit, 0);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, 0, 0);
        using var standIn = new RenderTarget(gl, 4, 4);
        gl.DrawInto(standIn.ColorOnly);
        gl.BindToUnit(ShaderProgram.DepthUnit, standIn.Depth);
        Cover("SightDisc");
        gl.BindToUnit(ShaderProgram.DepthUnit, 0);
        gl.DrawInto(standIn.WithDepth);
        Cover("SmoothEdges");
        gl.DrawInto(window);
        Cover("SmoothEdges");
        gl.Disable(EnableCap.ScissorTest);
        gl.Finish();
    }

    public bool EndFrame() => _meshes.EndFrame();

    /// <summary>A mark for <see cref="FreeMeshesUploadedSince"/>.</summary>
    public int MeshesUploaded => _meshes.Made;

    public int MeshesHeld => _meshes.Count;

    /// <summary>Frees the meshes that only a drawing made once needed, such as a photograph of a whole island.</summary>
    public bool FreeMeshesUploadedSince(int mark) => _meshes.FreeMadeSince(mark);

    /// <summary>Frees the meshes that the frame being drawn did not draw: those of a scene just closed go at once.</summary>
    public bool FreeMeshesUndrawn() => _meshes.FreeUnusedThisFrame();

    private void DrawMesh(Mesh mesh, bool asShell)
    {
        var buffers = _meshes[mesh];
        buffers.Draw(asShell);
        if (_trianglesPerFlush <= 0)
            return;
        _trianglesSinceFlush += buffers.IndexCount / 3;
        if (_trianglesSinceFlush < _trianglesPerFlush)
            return;
        gl.Finish();
        _trianglesSinceFlush = 0;
        _meshes.FreeMadeSince(_madeBeforeBatches);
    }

    private ShaderProgram Prepare(string shader, Renderer renderer, ShaderValues values, ShaderVariant variant)
    {
        var program = _shaders.Use(shader, renderer is SkinnedRenderer ? variant | ShaderVariant.Skinned : variant);
        program.Apply(values, globals);
        var placement = renderer.Placement;
        gl.FrontFace(placement.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (renderer is not SkinnedRenderer skinned)
        {
            program.Place(placement);
            return program;
        }

        for (var i = 0; i < _bones.Length; i++)
            _bones[i] = skinned.BoneToWorld(i);
        program.Place(_bones);
        return program;
    }

    private void SetCulling(bool on, TriangleFace face)
    {
        gl.Switch(EnableCap.CullFace, on);
        gl.CullFace(face);
    }

    // Colour ends up multiplied by alpha, as the interface expects of a picture with a clear background.
    private void SetBlend(Blend blend)
    {
        gl.Switch(EnableCap.Blend, blend != Blend.Opaque);
        if (blend == Blend.Additive)
            gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.One, GLEnum.Zero, GLEnum.One);
        else
            gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }
}
