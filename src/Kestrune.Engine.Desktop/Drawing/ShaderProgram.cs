/*
 * Wraps one linked OpenGL program, remembering where its uniforms are and what the material ones
 * last held. The constructor makes the program current, ties its view block and samplers to fixed
 * slots, and lists the uniforms whose names begin with an underscore. The methods that write
 * uniforms act on whichever program is current and do not select this one, so the caller must have
 * put Handle in use first.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>A linked program. Its uniforms that begin with "_" are filled from materials.</summary>
internal sealed unsafe class ShaderProgram
{
    /// <summary>
    /// Each unit is also the index of its sampler's name in Samplers, so the two must change
    /// together.
    /// </summary>
    public const int PictureUnit = 0;
    public const int ShadowUnit = 1;
    public const int DepthUnit = 2;

    /// <summary>The samplers' names, by texture unit.</summary>
    public static readonly string[] Samplers = ["picture", "shadowMap", "sceneDepth"];

    private readonly GL _gl;
    private readonly Value[] _values;
    private readonly int _placements;
    private readonly int _clipToBox;
    private readonly int _wall;

    public ShaderProgram(GL gl, uint handle)
    {
        (_gl, Handle) = (gl, handle);
        gl.UseProgram(handle);
        // GL answers uint.MaxValue for a block the program lacks. Binding point 0 is where
        // ViewBlock puts its buffer.
        if (gl.GetUniformBlockIndex(handle, "View") is not uint.MaxValue and var block)
            gl.UniformBlockBinding(handle, block, 0);
        for (var unit = 0; unit < Samplers.Length; unit++)
            gl.Uniform1(gl.GetUniformLocation(handle, Samplers[unit]), unit);
        _placements = gl.GetUniformLocation(handle, "placements");
        _clipToBox = gl.GetUniformLocation(handle, "clipToBox");
        _wall = gl.GetUniformLocation(handle, "wall");
        _values = [.. FindValues()];
    }

    public uint Handle { get; }

    public void Apply(ShaderValues own, ShaderValues globals)
    {
        foreach (ref var value in _values.AsSpan())
        {
            // What neither set holds goes back to the program's initial value, so nothing lingers
            // from the material applied before.
            if (!own.TryGet(value.Property, out var wanted) && !globals.TryGet(value.Property, out wanted))
                wanted = value.Default;
            // Current must mirror what GL holds: a material uniform written elsewhere would make
            // this skip a needed upload.
            if (wanted == value.Current)
                continue;
            value.Current = wanted;
            if (value.IsVector)
                _gl.Uniform4(value.Location, wanted);
            else
                _gl.Uniform1(value.Location, wanted.X);
        }
    }

    /// <summary>One matrix for a plain mesh, one a bone for a skinned one.</summary>
    public void Place(params ReadOnlySpan<Matrix4x4> matrices)
    {
        fixed (Matrix4x4* first = matrices)
            _gl.UniformMatrix4(_placements, (uint)matrices.Length, false, (float*)first);
    }

    public void SetClipToBox(Matrix4x4 matrix) => _gl.UniformMatrix4(_clipToBox, 1, false, (float*)&matrix);

    /// <summary>A radius of 0 for a decal drawn as its box.</summary>
    public void SetWall(float radius, float foot) => _gl.Uniform2(_wall, radius, foot);

    private List<Value> FindValues()
    {
        List<Value> values = [];
        for (uint i = 0; i < _gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = _gl.GetActiveUniform(Handle, i, out _, out var type);
            if (!name.StartsWith('_'))
                continue;
            var (location, initial) = (_gl.GetUniformLocation(Handle, name), Vector4.Zero);
            // A float fills only X and leaves the other three at zero.
            _gl.GetUniform(Handle, location, (float*)&initial);
            values.Add(new Value(name, location, type == UniformType.FloatVec4, initial, initial));
        }

        return values;
    }

    private record struct Value(ShaderProperty Property, int Location, bool IsVector, Vector4 Default, Vector4 Current);
}
