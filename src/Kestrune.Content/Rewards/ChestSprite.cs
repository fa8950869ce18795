/*
 * Paints a treasure chest, shut or open, from rounded shapes computed in code. Draw maps the
 * 100-unit square onto the target area and then works from back to front: lid, body, metal rims,
 * lock plate and keyhole. The shapes overlap on purpose, so their order decides what is hidden.
 * Piece paints the shaded and outlined parts, and DrawBanded adds seams and metal straps to a
 * wooden one.
 */
using SkiaSharp;

namespace Kestrune.Content.Rewards;

/// <summary>A treasure chest seen from the front, drawn on a square of 100 units.</summary>
internal sealed record ChestSprite(Color Wood, Color Metal, bool IsOpen = false) : Sprite
{
    private static readonly Color Gleam = Color.Hex(0xFFF3B0);

    public override float Aspect => 1;

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        // Puts the canvas transform back on leaving, so the shift and scale below do not affect
        // later drawing.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        // Scales both axes by the width alone, which relies on the square Aspect: an area 200 wide
        // gives a factor of 2.
        canvas.Scale(area.Width / 100);
        if (IsOpen)
            DrawOpenLid(canvas);
        else
            DrawBanded(canvas, new SKRect(6, 12, 94, 52), Wood.Lighter(0.12f), topRadius: 24);

        DrawBanded(canvas, new SKRect(9, 50, 91, 92), Wood.Darker(0.12f), topRadius: 0);
        // Covers the joint between lid and body, so it must come after both: the shut lid ends at
        // 52, the open one at 48, and the body starts at 50.
        Piece(canvas, new SKRect(4, 45, 96, 56), Metal, 3, 3);
        Piece(canvas, new SKRect(6, 85, 94, 94), Metal.Darker(0.12f), 3, 3);
        Piece(canvas, new SKRect(39, 40, 61, 68), Metal.Lighter(0.25f), 5, 11);
        using var ink = Theme.Ink.ToPaint();
        canvas.DrawCircle(50, 51, 3.6f, ink);
        canvas.DrawRoundRect(48.3f, 51, 3.4f, 10, 1.5f, 1.5f, ink);
    }

    private static void Piece(SKCanvas canvas, SKRect area, Color color, float topRadius, float bottomRadius)
    {
        SKPoint top = new(topRadius, topRadius), bottom = new(bottomRadius, bottomRadius);
        using var shape = new SKRoundRect();
        // Skia takes the radii clockwise from the top left, hence two tops followed by two
        // bottoms.
        shape.SetRectRadii(area, [top, top, bottom, bottom]);
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
            [color.Lighter(0.18f).ToSkia(), color.Darker(0.15f).ToSkia()], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shade, IsAntialias = true };
        using var outline = Theme.Ink.ToPaint();
        (outline.IsStroke, outline.StrokeWidth) = (true, 2.6f);
        canvas.DrawRoundRect(shape, fill);
        canvas.DrawRoundRect(shape, outline);
    }

    private void DrawBanded(SKCanvas canvas, SKRect area, Color wood, float topRadius)
    {
        Piece(canvas, area, wood, topRadius, 3);
        using var seam = Theme.Ink.WithAlpha(0.3f).ToPaint();
        // Heights are fractions of the area: on the body, from 50 to 92, the seams fall at about
        // 65 and 76.
        foreach (var height in (float[])[0.36f, 0.62f])
            canvas.DrawRect(area.Left + 2, area.Top + area.Height * height, area.Width - 4, 1.5f, seam);
        // The straps span 20 to 31 and 69 to 80, mirrored about the middle at 50.
        foreach (var left in (float[])[20, 69])
            Piece(canvas, new SKRect(left, area.Top, left + 11, area.Bottom), Metal, 3, 0);
    }

    private void DrawOpenLid(SKCanvas canvas)
    {
        Piece(canvas, new SKRect(8, 4, 92, 48), Metal, 14, 0);
        Piece(canvas, new SKRect(15, 11, 85, 48), Wood.Darker(0.5f), 9, 0);
        // A square of 18 with a radius of 9 becomes a disc. The lower discs reach past 45, where
        // the rim drawn later covers them, so they seem to lie inside the chest.
        foreach (var (x, y) in ((float, float)[])[(50, 30), (36, 36), (64, 35), (23, 43), (77, 43), (50, 42)])
            Piece(canvas, new SKRect(x - 9, y - 9, x + 9, y + 9), Gleam, 9, 9);
    }
}
