using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>The target behind a render texture, which has an image for as long as this lives.</summary>
internal sealed class LiveTexture : IDisposable
{
    private readonly RenderTexture _texture;

    public LiveTexture(GL gl, InterfaceSurface surface, RenderTexture texture)
    {
        _texture = texture;
        Target = new RenderTarget(gl, texture.Width, texture.Height, withDepth: false);
        texture.Image = surface.Wrap(Target);
    }

    public RenderTarget Target { get; }

    public void Dispose()
    {
        _texture.Image?.Dispose();
        _texture.Image = null;
        Target.Dispose();
    }
}
