using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A sprite's pixels at one size. One with a border is baked small and stretched in the middle.</summary>
internal sealed class BakedSprite : IDisposable
{
    public const int LargestSide = 2048;
    private const int MiddleWidth = 4;

    // Enough rows for a smooth gradient.
    private const int MiddleHeight = 128;

    private readonly SKImage _image;
    private readonly int _margin;
    private SKShader? _shader;

    /// <param name="target">The canvas it is drawn on, whose context takes its pixels.</param>
    public BakedSprite(BakeKey key, SKCanvas? target = null)
    {
        Key = key;
        _margin = (int)MathF.Ceiling(key.Sprite.Overhang * key.Density);
        using var surface = SKSurface.Create(new SKImageInfo(key.Width + 2 * _margin, key.Height + 2 * _margin));
        surface.Canvas.Translate(_margin, _margin);
        surface.Canvas.Scale(key.Density);
        key.Sprite.Draw(surface.Canvas, SKRect.Create(key.Width / key.Density, key.Height / key.Density));
        _image = GpuPicture.Adopt(surface.Snapshot(), target);
    }

    public BakeKey Key { get; }

    /// <summary>The size of its pixels.</summary>
    public long Bytes => (long)_image.Width * _image.Height * 4;
    public int LastUse { get; set; }

    /// <summary>Whether it was baked ahead of the frame that first draws it, and is still to be drawn.</summary>
    public bool IsAwaited { get; set; }
    public bool IsDisposed { get; private set; }

    public static BakeKey KeyFor(Sprite sprite, SKSize size, float density, bool mayStretch)
    {
        var border = mayStretch ? (int)MathF.Ceiling(sprite.Border * density) : 0;
        var (width, height) = (size.Width, size.Height);
        if (border > 0)
        {
            border = Math.Min(border, (int)(MathF.Min(width, height) / 2) + 1);
            (width, height) =
                (MathF.Min(width, 2 * border + MiddleWidth), MathF.Min(height, 2 * border + MiddleHeight));
        }

        var shrink = MathF.Min(LargestSide / MathF.Max(width, height), 1);
        return new BakeKey(sprite, Pixels(width * shrink), Pixels(height * shrink), density * shrink, border);

        static int Pixels(float length) => Math.Max((int)MathF.Round(length), 1);
    }

    public void Draw(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        area.Inflate(_margin, _margin);
        if (Key.Border == 0)
        {
            canvas.DrawImage(_image, area, Brush.Smooth, paint);
            return;
        }

        var x = Math.Min(Key.Border + _margin, (_image.Width - 1) / 2);
        var y = Math.Min(Key.Border + _margin, (_image.Height - 1) / 2);
        var middle = new SKRectI(x, y, _image.Width - x, _image.Height - y);
        canvas.DrawImageNinePatch(_image, middle, area, SKFilterMode.Linear, paint);
    }

    /// <param name="sweep">Degrees clockwise from the top.</param>
    public void DrawSlice(SKCanvas canvas, SKRect area, float sweep, SKPaint paint)
    {
        canvas.Translate(area.Left - _margin, area.Top - _margin);
        var reach = MathF.Max(_image.Width, _image.Height) / 4f;
        paint.Shader = _shader ??= _image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Brush.Smooth);
        canvas.DrawArc(
            SKRect.Inflate(SKRect.Create(_image.Width, _image.Height), reach, reach), -90, sweep, true, paint);
        paint.Shader = null;
    }

    public void Dispose()
    {
        IsDisposed = true;
        _shader?.Dispose();
        _image.Dispose();
    }
}

internal readonly record struct BakeKey(Sprite Sprite, int Width, int Height, float Density, int Border)
{
    /// <summary>Whether it is baked smaller than it is drawn, at the largest size there is.</summary>
    public bool IsLargest => Width == BakedSprite.LargestSide || Height == BakedSprite.LargestSide;
}
