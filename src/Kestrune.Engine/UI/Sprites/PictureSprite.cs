using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// A texture, such as a camera's, in its own proportions. It shows nothing until that has been drawn.
/// </summary>
public sealed record PictureSprite(Texture Texture) : Sprite
{
    // Only a picture that never changes is worth the smaller copies that keep it smooth at any size.
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override float Aspect => (float)Texture.Width / Texture.Height;

    public override void Draw(SKCanvas canvas, SKRect area) => Draw(canvas, area, null);

    internal void Draw(SKCanvas canvas, SKRect area, SKPaint? paint)
    {
        (Texture as Photograph)?.Shown();
        if (Texture.Image is { } image)
            canvas.DrawImage(image, area, Texture is Photograph ? Shrinking : Brush.Smooth, paint);
    }
}
