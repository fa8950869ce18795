using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>A colour texture, with a depth texture unless it only receives finished pictures.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;

    /// <param name="mipmapped">Whether smaller levels are to be made of its colour once it is drawn.</param>
    public RenderTarget(GL gl, int width, int height, bool withDepth = true, bool mipmapped = false)
    {
        _gl = gl;
        Color = gl.NewTexture(width, height, InternalFormat.Rgba8, GLEnum.Linear, mipmapped);
        Depth = withDepth ? gl.NewTexture(width, height, InternalFormat.DepthComponent32f, GLEnum.Nearest) : 0;
        WithDepth = new Destination(gl.NewFramebuffer(Color, Depth), width, height);
        ColorOnly = new Destination(gl.NewFramebuffer(Color, 0), width, height);
    }

    public uint Color { get; }
    /// <summary>0 without a depth texture.</summary>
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

    /// <summary>Frees all but the colour texture, which is then the caller's to delete.</summary>
    public uint ReleaseColor()
    {
        _gl.DeleteFramebuffers([WithDepth.Framebuffer, ColorOnly.Framebuffer]);
        _gl.DeleteTextures([Depth]);
        return Color;
    }
}
