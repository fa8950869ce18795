using System.Runtime.InteropServices;

namespace Kestrune.Engine.UI;

/// <summary>Glyphs broken into lines.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline, such that capitals sit in its middle.</summary>
    public const float Ascent = 0.955f;

    /// <summary>Forgives the rounding in a rectangle that was sized from a measurement.</summary>
    public const float Slack = 0.1f;

    public List<Glyph> Glyphs { get; } = [];
    public Vector2 Size { get; private set; }
    public float FontSize { get; private set; }

    /// <summary>Whether a word was too long for any line.</summary>
    public bool BrokeWord { get; private set; }

    /// <param name="alignment">0 puts each line's start at X = 0, and 1 its end.</param>
    public void Flow(float fontSize, float wrapWidth, float alignment)
    {
        (FontSize, Size, BrokeWord) = (fontSize, Vector2.Zero, false);
        for (var rest = CollectionsMarshal.AsSpan(Glyphs); !rest.IsEmpty;)
        {
            var length = LineLength(rest, (wrapWidth + Slack) / fontSize);
            PlaceLine(rest[..length], alignment);
            rest = rest[length..];
        }
    }

    private int LineLength(ReadOnlySpan<Glyph> glyphs, float room)
    {
        var lastBreak = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            room -= glyphs[i].Advance;
            if (glyphs[i].CodePoint == '\n')
                return i + 1;
            if (glyphs[i].IsSpace)
            {
                lastBreak = i + 1;
            }
            else if (room < 0 && i > 0)
            {
                BrokeWord |= lastBreak == 0;
                return lastBreak > 0 ? lastBreak : i;
            }
        }

        return glyphs.Length;
    }

    private void PlaceLine(Span<Glyph> line, float alignment)
    {
        var (pen, width, height) = (0f, 0f, 0f);
        foreach (ref var glyph in line)
        {
            pen += glyph.Advance * FontSize;
            width = glyph.IsSpace ? width : pen;
            height = MathF.Max(height, glyph.Style.Scale * FontSize);
        }

        pen = -width * alignment;
        foreach (ref var glyph in line)
        {
            glyph.Position = new Vector2(pen, Size.Y + height * Ascent);
            pen += glyph.Advance * FontSize;
        }

        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height * LineHeight);
    }
}
