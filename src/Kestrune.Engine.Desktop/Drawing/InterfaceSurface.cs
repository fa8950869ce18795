using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kestrune.Engine.Desktop;

/// <summary>Skia, drawing onto the window through the same context as the scene.</summary>
internal sealed class InterfaceSurface(GL gl) : IDisposable
{
    public const int StencilBits = 8;

    // Skia would keep 256 MB of textures for reuse; with a software driver, all of it is the process's own memory.
    private const long CacheBytes = 64 << 20;

    // Below the cap, Skia would keep a texture for ever once made, such as those of a screen closed long ago.
    private const long MillisecondsKept = 4000;

    private readonly GRContext _context = CreateContext();

    private GRBackendRenderTarget? _window;
    private SKSurface? _surface;

    public SKCanvas Begin(int width, int height)
    {
        _context.ResetContext();
        if (_surface is null || _window!.Width != width || _window.Height != height)
        {
            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8);
            _window = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    /// <summary>Draws what was recorded, and undoes the state that Skia leaves and the scene never sets.</summary>
    public void End()
    {
        _context.Flush();
        _context.PurgeUnusedResources(MillisecondsKept);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        for (uint unit = 0; unit < ShaderProgram.Samplers.Length; unit++)
            gl.BindSampler(unit, 0);
    }

    /// <summary>Frees the textures that nothing holds, which Skia would otherwise keep for reuse for seconds.</summary>
    public void FreeUnheld() => _context.PurgeUnlockedResources(scratchResourcesOnly: true);

    /// <summary>What the texture cache holds, in bytes.</summary>
    public long CachedBytes
    {
        get
        {
            _context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>An image that shows whatever the target holds when the interface is drawn.</summary>
    public SKImage Wrap(RenderTarget target)
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, target.Color, (uint)GLEnum.Rgba8);
        using var texture = new GRBackendTexture(target.Width, target.Height, false, info);
        return SKImage.FromTexture(
            _context, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>
    /// A finished print as a picture, which may be drawn smaller. Its texture becomes the picture's, so that no copy of
    /// its pixels is ever made: read back and uploaded again, a map's print would be held three times at once.
    /// </summary>
    public SKImage Adopt(RenderTarget print)
    {
        var texture = print.ReleaseColor();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, texture, (uint)GLEnum.Rgba8);
        using var backend = new GRBackendTexture(print.Width, print.Height, true, info);
        return SKImage.FromAdoptedTexture(
            _context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public void Dispose()
    {
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
    }

    // Asked for an EGL function, a GLX driver returns a stub that crashes when it is called.
    private static GRContext CreateContext()
    {
        var context = GRContext.CreateGl(
                GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : NativeWindow.FindFunction(name)))
            ?? throw new DisplayUnavailableException(
                "This display's OpenGL driver cannot draw the interface: a newer graphics driver, or a software " +
                "OpenGL such as Mesa's, can.");
        context.SetResourceCacheLimit(CacheBytes);
        return context;
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _window?.Dispose();
    }
}
