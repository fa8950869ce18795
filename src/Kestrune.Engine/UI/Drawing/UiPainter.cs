using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// Draws the world's interface on a canvas the size of the screen. Sprites and texts are rasterised once and kept, so a
/// frame is a few textured rectangles for each element.
/// </summary>
public sealed class UiPainter : IDisposable
{
    // In interface units: sprites draw their shadows and outlines past their rectangles by less than this, so one
    // that lies further off the canvas is skipped. A label is always drawn, since its text may run on past its own.
    private const float MostOverhang = 40;

    // A graphic scaled past these is rasterised at twice or half the screen's density.
    private const float ZoomForDouble = 1.4f;
    private const float ZoomForHalf = 0.55f;

    private readonly Palette _palette = new();
    private readonly SpriteCache _sprites = new();
    private readonly SKRoundRect _outline = new();
    private float _screenScale;
    private float _screenHeight;

    /// <summary>The pixels of the sprites kept for drawing, in bytes.</summary>
    public long SpriteBytes => _sprites.Bytes;

    /// <summary>The pixels of all the sprites ever baked, in bytes.</summary>
    public long SpriteBytesBaked => _sprites.BytesBaked;

    public void Paint(SKCanvas canvas)
    {
        (_screenScale, _screenHeight) = (UiCanvas.ScreenScale, World.Current.Screen.Height);
        while (World.Current.Get<UiSystem>().Unprepared.TryDequeue(out var screen))
            Prepare(canvas, screen.Draft());
        foreach (var layer in World.Current.Get<UiSystem>().Canvases.BackToFront())
            PaintTree(canvas, layer.SceneObject, Shade.Of(layer.SceneObject.Parent));
        _sprites.EndFrame();
    }

    public void Dispose()
    {
        _palette.Dispose();
        _sprites.Dispose();
        _outline.Dispose();
    }

    private void PaintTree(SKCanvas canvas, SceneObject element, Shade shade)
    {
        shade = shade.Within(element);
        if (shade.Alpha <= 0)
            return;
        var saved = element.Get<Mask>() is { Enabled: true } mask ? Clip(canvas, mask) : 0;
        if (element.Get<Graphic>() is { Enabled: true, Alpha: > 0 } graphic and not HitArea)
            PaintGraphic(canvas, graphic, shade);
        foreach (var child in element.Children)
        {
            if (!CanvasStack.EndsWalk(child))
                PaintTree(canvas, child, shade);
        }

        if (saved > 0)
            canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Bakes the sprites of a screen that is not placed yet, as it would be laid out now, so that the frame that shows
    /// it only draws them. What it keeps hidden until it is filled is baked as well.
    /// </summary>
    private void Prepare(SKCanvas canvas, SceneObject screen)
    {
        Reveal(screen);
        screen.Get<UiCanvas>()?.Fit();
        LayoutPass.Run(screen);
        Bake(canvas, screen);

        static void Reveal(SceneObject element)
        {
            element.ActiveSelf = true;
            foreach (var child in element.Children)
                Reveal(child);
        }
    }

    private void Bake(SKCanvas canvas, SceneObject element)
    {
        if (element.Get<UiImage>() is { } image && DensityOf(image) is { } density
            && image.BakeAt(PixelsOf(image, density), density) is { } key)
        {
            _sprites.Prepare(key, canvas);
        }

        foreach (var child in element.Children)
            Bake(canvas, child);
    }

    // Coarse steps, so that a pulsing element is not rasterised anew in each frame.
    private float? DensityOf(Graphic graphic)
    {
        var zoom = MathF.Abs(graphic.SceneObject.Scale.Y) / _screenScale;
        var density = _screenScale * (zoom > ZoomForDouble ? 2 : zoom < ZoomForHalf ? 0.5f : 1);
        var size = graphic.Rect.Size * density;
        return size.X < 0 || size.Y < 0 || zoom == 0 ? null : density;
    }

    private static SKSize PixelsOf(Graphic graphic, float density)
    {
        var size = graphic.Rect.Size * density;
        return new SKSize(MathF.Round(size.X), MathF.Round(size.Y));
    }

    private void PaintGraphic(SKCanvas canvas, Graphic graphic, Shade shade)
    {
        if (DensityOf(graphic) is not { } density)
            return;

        canvas.Save();
        Enter(canvas, graphic.Rect, density);
        var pixels = PixelsOf(graphic, density);
        var reach = MostOverhang * density;
        if (graphic is Label || !canvas.QuickReject(SKRect.Inflate(SKRect.Create(pixels), reach, reach)))
        {
            shade = shade with { Greyed = shade.Greyed || graphic.Greyed };
            graphic.Paint(new Brush(canvas, pixels, density, shade, _palette, _sprites));
        }

        canvas.Restore();
    }

    private int Clip(SKCanvas canvas, Mask mask)
    {
        var saved = canvas.Save();
        if (!mask.Unbounded)
            Clip(canvas, mask.Rect, mask.Radius, SKClipOperation.Intersect);
        foreach (var hole in mask.Holes)
        {
            if (Mask.IsOpen(hole))
                Clip(canvas, hole, mask.Radius, SKClipOperation.Difference);
        }

        return saved;
    }

    private void Clip(SKCanvas canvas, UiRect rect, float radius, SKClipOperation operation)
    {
        Enter(canvas, rect, 1);
        _outline.SetRect(SKRect.Create(rect.Width, rect.Height), radius, radius);
        canvas.ClipRoundRect(_outline, operation, antialias: radius > 0);
    }

    /// <summary>Puts the origin at the rectangle's top left, with Y downwards.</summary>
    private void Enter(SKCanvas canvas, UiRect rect, float density)
    {
        ref readonly var world = ref rect.SceneObject.ToWorld;
        var origin = rect.ToScreen(new Vector2(rect.Area.X, rect.Area.Max.Y));
        var matrix = new SKMatrix(
            world.M11 / density, -world.M21 / density, origin.X,
            -world.M12 / density, world.M22 / density, _screenHeight - origin.Y,
            0, 0, 1);

        // Drawn pixel for pixel, it stays sharp only on whole pixels.
        if (MathF.Abs(matrix.ScaleX - 1) + MathF.Abs(matrix.ScaleY - 1) + MathF.Abs(matrix.SkewX) < 1e-4f)
            matrix = SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        canvas.SetMatrix(in matrix);
    }
}
