using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>A colour texture with a depth texture.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;

    public RenderTarget(GL gl, int width, int height)
    {
        _gl = gl;
        Color = gl.NewTexture(width, height, InternalFormat.Rgba8, GLEnum.Linear);
        Depth = gl.NewTexture(width, height, InternalFormat.DepthComponent32f, GLEnum.Nearest);
        WithDepth = new Destination(gl.NewFramebuffer(Color, Depth), width, height);
        ColorOnly = new Destination(gl.NewFramebuffer(Color, 0), width, height);
    }

    public uint Color { get; }
    public uint Depth { get; }
    public Destination WithDepth { get; }

    /// <summary>For drawing that reads the depth texture.</summary>
    public Destination ColorOnly { get; }

    public int Width => WithDepth.Width;
    public int Height => WithDepth.Height;

    public void Dispose()
    {
        _gl.DeleteFramebuffers([WithDepth.Framebuffer, ColorOnly.Framebuffer]);
        _gl.DeleteTextures([Color, Depth]);
    }
}
