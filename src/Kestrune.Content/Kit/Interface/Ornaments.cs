/*
 * Paints the backdrop pattern, glow and ray burst straight onto a Skia canvas, each softened by a
 * gradient from Fading. Theme wraps the drawing methods in sprites; glow and rays are white for
 * tinting, while the backdrop brings its own violet.
 */
using SkiaSharp;

namespace Kestrune.Content.Kit;

/// <summary>The theme's drawings that are more than a panel.</summary>
internal static class Ornaments
{
    public static void BackdropPattern(SKCanvas canvas, SKRect area)
    {
        const float Pitch = 150;
        using var light =
            Fading(new SKPoint(area.MidX, area.Bottom * 0.8f), area.Width * 0.6f, Theme.Violet.WithAlpha(0.22f));
        Fill(canvas, area, light);

        using var restore = new SKAutoCanvasRestore(canvas);
        using var pattern = Color.White.WithAlpha(0.025f).ToPaint();
        canvas.RotateDegrees(45);
        // The turn is about the canvas origin, so an area W by H starting there needs x up to
        // (W+H)/1.41 and y from -W/1.41 to H/1.41; these bounds skip the division and overshoot.
        for (var x = 0f; x < area.Width + area.Height; x += Pitch)
        {
            for (var y = -area.Width; y < area.Height; y += Pitch)
                canvas.DrawRoundRect(x, y, Pitch * 0.62f, Pitch * 0.62f, 18, 18, pattern);
        }
    }

    public static void Glow(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var light = Fading(SKPoint.Empty, 1, Color.White);
        // Scaling a circle of radius 1 makes the light an ellipse that reaches the area's edges at
        // any aspect.
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 2, area.Height / 2);
        Fill(canvas, new SKRect(-1, -1, 1, 1), light);
    }

    public static void Rays(SKCanvas canvas, SKRect area)
    {
        using var light = Fading(new SKPoint(area.MidX, area.MidY), area.Width / 2, Color.White);
        using var paint = new SKPaint { Shader = light, IsAntialias = true };
        for (var angle = 0; angle < 360; angle += 30)
            canvas.DrawArc(area, angle, 15, useCenter: true, paint);
    }

    /// <summary>
    /// The stops are evenly spaced: an alpha of 0.22 falls to 0.088 halfway out and 0 at the
    /// radius, and Clamp holds it there beyond.
    /// </summary>
    private static SKShader Fading(SKPoint center, float radius, Color color) => SKShader.CreateRadialGradient(
        center, radius, [color.ToSkia(), color.WithAlpha(color.A * 0.4f).ToSkia(), color.WithAlpha(0).ToSkia()],
        SKShaderTileMode.Clamp);

    private static void Fill(SKCanvas canvas, SKRect area, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawRect(area, paint);
    }
}
