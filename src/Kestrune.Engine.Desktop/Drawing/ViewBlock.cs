/*
 * Uploads the camera, shadow, light and haze values to one uniform buffer at binding point 0,
 * where ShaderProgram points its View block, so one Set serves the programs drawn after it. The
 * shorter Set hands the view's whole projection to the longer one, which does the upload.
 */
using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>What every shader knows about the view being drawn.</summary>
internal sealed class ViewBlock(GL gl)
{
    private readonly uint _buffer = gl.GenBuffer();

    public void Set(in Viewpoint view, Atmosphere air, in Matrix4x4 worldToShadow, float shadowTexel) =>
        Set(view, view.WorldToClip, air, worldToShadow, shadowTexel);

    /// <param name="toClip">The view's own, or a part of it.</param>
    public void Set(
        in Viewpoint view, in Matrix4x4 toClip, Atmosphere air, in Matrix4x4 worldToShadow, float shadowTexel)
    {
        // The inverse belongs to the matrix passed in, which may be a crop, while the eye position
        // below stays the whole view's.
        Matrix4x4.Invert(toClip, out var toWorld);

        // In the order of the block in View.glsl.
        ReadOnlySpan<Vector4> rows =
        [
            toClip[0], toClip[1], toClip[2], toClip[3],
            toWorld[0], toWorld[1], toWorld[2], toWorld[3],
            worldToShadow[0], worldToShadow[1], worldToShadow[2], worldToShadow[3],
            new(view.Position, Clock.Now),
            new(air.SunRotation * Vector3.Back, shadowTexel),
            air.Sunlight.ToVector(), air.Skylight.ToVector(), air.Bounce.ToVector(),
            air.Zenith.ToVector(), air.Horizon.ToVector(),
            new(air.HazeStart, 1 / MathF.Max(air.HazeEnd - air.HazeStart, 0.01f), air.HazeAmount, 0),
        ];
        // This also binds the buffer to the general target, which BufferData then fills.
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _buffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, rows, BufferUsageARB.StreamDraw);
    }
}
