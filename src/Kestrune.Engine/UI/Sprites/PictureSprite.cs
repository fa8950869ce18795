using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// A texture, such as a camera's, in its own proportions. It shows nothing until that has been drawn.
/// </summary>
public sealed record PictureSprite(Texture Texture) : Sprite
{
    public override float Aspect => (float)Texture.Width / Texture.Height;

    public override void Draw(SKCanvas canvas, SKRect area) => Draw(canvas, area, null);

    internal void Draw(SKCanvas canvas, SKRect area, SKPaint? paint)
    {
        if (Texture.Image is { } image)
            canvas.DrawImage(image, area, Brush.Smooth, paint);
    }
}
