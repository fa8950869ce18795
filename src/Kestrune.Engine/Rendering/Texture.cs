using SkiaSharp;

namespace Kestrune.Engine.Rendering;

/// <summary>A picture that the interface can show.</summary>
public class Texture(int width, int height)
{
    public Texture(SKImage image) : this(image.Width, image.Height) => Image = image;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector2 Size => new(Width, Height);

    /// <summary>None until it has been drawn, which never happens without a window. Read it anew each frame.</summary>
    public SKImage? Image { get; internal set; }
}
