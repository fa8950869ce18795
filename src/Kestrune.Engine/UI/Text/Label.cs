using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Text in a rectangle. Text that does not fit shrinks as far as it may, and then spills over.</summary>
public sealed class Label : Graphic, IMeasured
{
    private const float ShrinkStep = 0.94f;

    // The room round the text's picture beyond its outline, as a share of the font size, for letters that reach past
    // their advance, as slanted ones do.
    private const float PictureMargin = 0.15f;

    private readonly TextBlock _block = new();
    private readonly TextBlock _measured = new();
    private Source _parsed;
    private (Vector2 Size, Corner Alignment, bool Wraps, float MinFontSize)? _flowed;
    private float? _naturalWidth;
    private (float Width, float Height)? _heightAt;
    private (float Density, Color Color, Color Outline, float OutlineWidth) _look;
    private SKImage? _picture;

    public string Text
    {
        get;
        set => SetLaidOut(ref field, value ?? "");
    } = "";

    public Typeface Typeface
    {
        get;
        set => SetLaidOut(ref field, value);
    } = Typeface.Medium;
    public float FontSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = 32;
    public float MinFontSize { get; set; } = float.MaxValue;
    public Corner Alignment { get; set; } = Corner.Center;
    public bool Wraps
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Clear it for text that players wrote.</summary>
    public bool RichText
    {
        get;
        set => SetLaidOut(ref field, value);
    } = true;

    public Color Outline { get; set; } = Color.Black;

    /// <summary>A fraction of the font size.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text without its markup.</summary>
    public string PlainText => string.Concat(
        Flowed().Glyphs.Where(glyph => glyph.CodePoint != Markup.InlineSprite)
            .Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => Flowed().Size;

    /// <summary>The screen pixels that the text takes.</summary>
    public Rect TextArea
    {
        get
        {
            var min = Rect.Area.Min + (Rect.Size - TextSize) * Alignment.ToPoint();
            var (from, to) = (Rect.ToScreen(min), Rect.ToScreen(min + TextSize));
            return new Rect(Vector2.Min(from, to), Vector2.Abs(to - from));
        }
    }

    public bool Overflows => !Fits(Flowed());

    /// <summary>The block's origin, from the rectangle's top left with Y downwards.</summary>
    private Vector2 Origin =>
        new(Rect.Width * Alignment.ToPoint().X, (Rect.Height - _block.Size.Y) * (1 - Alignment.ToPoint().Y));

    // A text that does not wrap runs on in one line for as long as it is.
    private float FlowWidth => Wraps ? Rect.Width : float.PositiveInfinity;

    public float Measure(Axis axis)
    {
        Parse();
        if (axis == Axis.Horizontal)
            return _naturalWidth ??= MeasureWithin(float.PositiveInfinity).X;
        var width = FlowWidth;
        if (_heightAt?.Width != width)
            _heightAt = (width, MeasureWithin(width).Y);
        return _heightAt.Value.Height;
    }

    /// <summary>The value of the link tag at a screen position, if there is one.</summary>
    public string? LinkAt(Vector2 position)
    {
        foreach (var glyph in Flowed().Glyphs)
        {
            if (glyph.Style.Link is { } link && AreaOf(glyph).Contains(Rect.ToLocal(position)))
                return link;
        }

        return null;
    }

    /// <summary>The screen position of the middle of a link.</summary>
    public Vector2? PositionOfLink(string link) =>
        Flowed().Glyphs.FindAll(glyph => glyph.Style.Link == link) is { Count: > 0 } glyphs
            ? Rect.ToScreen(AreaOf(glyphs[glyphs.Count / 2]).Center)
            : null;

    /// <summary>From the left edge to a character of a single plain line.</summary>
    internal float OffsetOf(int index)
    {
        var glyphs = Flowed().Glyphs;
        var offset = Origin.X + (glyphs.Count > 0 ? glyphs[0].Position.X : 0);
        for (var i = 0; i < glyphs.Count && index > 0; index -= glyphs[i++].CodePoint > char.MaxValue ? 2 : 1)
            offset += glyphs[i].Advance * _block.FontSize;
        return offset;
    }

    internal override void Paint(in Brush brush)
    {
        if (Flowed().Glyphs.Count == 0)
            return;
        var margin = new Vector2(_block.FontSize * (OutlineWidth * 2 + PictureMargin));
        var inPicture = margin + new Vector2(_block.Size.X * Alignment.ToPoint().X, 0);
        var (corner, size) = (Vector2.Round((Origin - inPicture) * brush.Density), _block.Size + margin * 2);
        if (brush.Canvas.QuickReject(SKRect.Create(corner.X, corner.Y, size.X * brush.Density, size.Y * brush.Density)))
            return;

        var look = (brush.Density, Color.WithAlpha(1), Outline, OutlineWidth);
        if (_picture is null || look != _look)
        {
            DropPicture();
            _look = look;
            var picture = TextRaster.Render(
                _block, size, inPicture, brush.Density, _look.Color, Outline, OutlineWidth * _block.FontSize);
            _picture = GpuPicture.Adopt(picture, brush.Canvas);
        }

        brush.Canvas.DrawImage(_picture, corner.X, corner.Y, Brush.Smooth, brush.Tinted(Color.White.WithAlpha(Alpha)));
    }

    protected override void OnEnable() => Touched();

    protected override void OnDisable()
    {
        DropPicture();
        Touched();
    }

    // Only a fitter on the element measures it: a clock's text that changes every second has nothing to lay out.
    private protected override void Touched()
    {
        if (SceneObject is not null && SceneObject.Get<FitContent>() is not null)
            LayoutPass.Touch(SceneObject);
    }

    private Rect AreaOf(Glyph glyph)
    {
        var (size, baseline) = (_block.FontSize * glyph.Style.Scale, Origin + glyph.Position);
        var bottom = Rect.Area.Max.Y - baseline.Y - size * (TextBlock.LineHeight - TextBlock.Ascent);
        return new Rect(Rect.Area.X + baseline.X, bottom, glyph.Advance * _block.FontSize, size * TextBlock.LineHeight);
    }

    private Vector2 MeasureWithin(float width)
    {
        _measured.Glyphs.Clear();
        _measured.Glyphs.AddRange(_block.Glyphs);
        _measured.Flow(FontSize, width, 0);
        return _measured.Size;
    }

    private bool Fits(TextBlock block) =>
        Vector2.LessThanOrEqualAll(block.Size, Rect.Size + new Vector2(TextBlock.Slack));

    private void Parse()
    {
        var source = new Source(Text, Typeface, FontSize, RichText);
        if (source == _parsed)
            return;
        (_parsed, _flowed, _naturalWidth, _heightAt) = (source, null, null, null);
        Markup.Parse(Text, Typeface, FontSize, RichText, _block.Glyphs);
    }

    private TextBlock Flowed()
    {
        Parse();
        var frame = (Rect.Size, Alignment, Wraps, MinFontSize);
        if (frame == _flowed)
            return _block;
        _flowed = frame;
        DropPicture();
        var smallest = MathF.Max(MinFontSize, 1);
        for (var size = FontSize; ; size = MathF.Max(size * ShrinkStep, smallest))
        {
            _block.Flow(size, FlowWidth, Alignment.ToPoint().X);
            if (size <= smallest || (Fits(_block) && !_block.BrokeWord))
                return _block;
        }
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private readonly record struct Source(string Text, Typeface Typeface, float FontSize, bool RichText);
}
