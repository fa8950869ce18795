using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// A rounded rectangle, from a flat one to a glossy button. A radius beyond half its size makes it round.
/// </summary>
public sealed record PanelSprite(Color Fill, float Radius = 0) : Sprite
{
    /// <summary>The colour that the fill runs to at the bottom.</summary>
    public Color? FillBottom { get; init; }

    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>A line around the face, inside the outline.</summary>
    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>The height of the darker edge under the face.</summary>
    public float Lip { get; init; }

    /// <summary>The strength of the shine on the upper half, from 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>How far a soft shadow spreads.</summary>
    public float Shadow { get; init; }

    public override float Overhang => Shadow * 2;
    public override float Border => Radius + Lip + OutlineWidth + RimWidth + Shadow + 1;

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            using var shadow = Color.Black.WithAlpha(0.4f).ToPaint();
            shadow.MaskFilter = blur;
            canvas.DrawRoundRect(
                SKRect.Create(area.Left, area.Top + Shadow / 2, area.Width, area.Height), radius, radius, shadow);
        }

        var bottom = FillBottom ?? Fill;
        var body = Inset(area, OutlineWidth / 2);
        if (OutlineWidth > 0)
            Stroke(canvas, body, radius - OutlineWidth / 2, Outline, OutlineWidth);

        // The body reaches a little under the outline, or the background would show through the seam.
        var inset = MathF.Max(OutlineWidth - 0.75f, 0);
        (body, radius) = (Inset(area, inset), MathF.Max(radius - inset, 0));
        if (Lip > 0)
            Shade(canvas, body, radius, Deepened(bottom), Deepened(bottom));

        var face = body with { Bottom = body.Bottom - Lip };
        Shade(canvas, face, radius, Fill, bottom);
        if (Gloss > 0)
        {
            var shine = Inset(face, MathF.Min(6, face.Height / 8)) with { Bottom = face.MidY };
            Shade(canvas, shine, radius * 0.75f, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(Gloss / 5));
        }

        if (RimWidth > 0)
            Stroke(canvas, Inset(face, RimWidth / 2), radius - RimWidth / 2, Rim, RimWidth);
    }

    private static SKRect Inset(SKRect area, float by) => SKRect.Inflate(area, -by, -by);

    // Merely darkened, gold would turn olive.
    private static Color Deepened(Color color) =>
        new(color.R * (0.5f + color.R / 4), color.G * (0.4f + color.G / 4), color.B * (0.5f + color.B / 4), color.A);

    private static void Stroke(SKCanvas canvas, SKRect area, float radius, Color color, float width)
    {
        using var paint = color.ToPaint(width);
        canvas.DrawRoundRect(area, radius, radius, paint);
    }

    private static void Shade(SKCanvas canvas, SKRect area, float radius, Color top, Color bottom)
    {
        using var paint = Color.White.ToPaint();
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [top.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRoundRect(area, radius, radius, paint);
    }
}
