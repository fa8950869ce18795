using System.Globalization;
using System.Text;

namespace Kestrune.Engine.UI;

/// <summary>
/// Reads rich text: b, i, u, color, size, link, sprite and br. Anything else in angle brackets is shown as it stands.
/// A sprite is a library resource of that name.
/// </summary>
internal static class Markup
{
    /// <summary>
    /// Marks a glyph made by a sprite tag: SpriteOf leaves its colours alone, and Label.PlainText
    /// skips it.
    /// </summary>
    public const int InlineSprite = 0xFFFC;
    private const float SpriteAdvance = 1.2f;

    // The embedded fonts have no arrows, ticks or box lines; without these, such a symbol would show as an empty box.
    private static readonly Dictionary<int, IconSprite> StandIns = new()
    {
        ['→'] = new(MaterialIconKind.ArrowRightThick),
        ['←'] = new(MaterialIconKind.ArrowLeftThick),
        ['✓'] = new(MaterialIconKind.CheckBold),
        ['✗'] = new(MaterialIconKind.CloseThick),
        ['━'] = new(MaterialIconKind.Minus),
    };

    /// <summary>
    /// An opening tag saves the colour it replaces, null being the label's own, so text after a
    /// blue stretch inside a red one is red again.
    /// </summary>
    private static readonly Stack<Color?> Colors = new();
    private static readonly Stack<float> Scales = new();

    public static void Parse(ReadOnlySpan<char> text, Typeface face, float fontSize, bool rich, List<Glyph> glyphs)
    {
        glyphs.Clear();
        Colors.Clear();
        Scales.Clear();
        var style = new TextStyle(face, 1);
        while (!text.IsEmpty)
        {
            var end = rich && text[0] == '<' ? text.IndexOf('>') : -1;
            // A refused tag falls through: its bracket becomes a glyph and the rest is read as
            // plain characters.
            if (end > 0 && ApplyTag(text[1..end], face, fontSize, ref style, glyphs))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A surrogate pair is read as one code point and a broken one as U+FFFD, so each pass
            // consumes something. Without '\r', a Windows line ending is one break.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                glyphs.Add(GlyphOf(rune.Value == '\t' ? ' ' : rune.Value, style));
        }
    }

    /// <summary>What to draw for a glyph that is not a letter: stand-ins take the colour of the text.</summary>
    public static Sprite? SpriteOf(in Glyph glyph, Color color) =>
        glyph is { Sprite: IconSprite icon, CodePoint: not InlineSprite } ? icon with { Color = color } : glyph.Sprite;

    private static Glyph GlyphOf(int codePoint, TextStyle style)
    {
        // The advance includes the style's scale, so layout multiplies it by the block's font size
        // alone. A line break has no width.
        var (id, advance) = codePoint == '\n' ? default : style.Face.GlyphOf(codePoint);
        return id == 0 && StandIns.TryGetValue(codePoint, out var icon)
            ? new Glyph(codePoint, 0, SpriteAdvance * style.Scale, style, icon)
            : new Glyph(codePoint, id, advance * style.Scale, style);
    }

    /// <summary>
    /// Returns whether the tag was consumed. A colour or size whose value cannot be read reaches
    /// the default case and is shown as text.
    /// </summary>
    private static bool ApplyTag(
        ReadOnlySpan<char> tag, Typeface face, float fontSize, ref TextStyle style, List<Glyph> glyphs)
    {
        var equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        switch (name)
        {
            // Bold, italic, underline and link do not nest: the first closing tag ends them,
            // however many were opened.
            case "b" or "/b": style = style with { Face = name is "b" ? Typeface.Black : face }; break;
            case "i" or "/i": style = style with { Italic = name is "i" }; break;
            case "u" or "/u": style = style with { Underline = name is "u" }; break;
            case "link" or "/link": style = style with { Link = name is "link" ? value.ToString() : null }; break;
            case "br": glyphs.Add(GlyphOf('\n', style)); break;
            case "/color": style = style with { Color = Colors.TryPop(out var outer) ? outer : null }; break;
            case "/size": style = style with { Scale = Scales.TryPop(out var scale) ? scale : 1 }; break;
            case "color" when ParseColor(value) is { } color:
                Colors.Push(style.Color);
                style = style with { Color = color };
                break;
            case "size" when ParseScale(value, fontSize) is { } size:
                Scales.Push(style.Scale);
                style = style with { Scale = size };
                break;
            // A name that the library does not find adds no glyph, but the tag is still consumed.
            case "sprite" or "sprite name":
                if (World.Current.Library.Find<Sprite>(value.ToString()) is { } sprite)
                    glyphs.Add(new Glyph(InlineSprite, 0, SpriteAdvance * style.Scale, style, sprite));
                break;
            default: return false;
        }

        return true;
    }

    private static float? ParseScale(ReadOnlySpan<char> value, float fontSize)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number))
            return null;
        // At font size 32, "48" and "+16" both give 1.5, "-8" gives 0.75 and "50%" gives 0.5. The
        // base is the label's size, not that of an enclosing tag. An empty value has already
        // failed to parse, so the indexing holds.
        var scale = value[^1] == '%' ? number / 100 : number / fontSize + (value[0] is '+' or '-' ? 1 : 0);
        return Scalar.Clamp(scale, 0.05f, 10);
    }

    /// <summary>
    /// Names must be in lower case. Of three digits each is a share of 15, so #f80 gives 1, 8/15
    /// and 0; of eight, the last two are passed apart as a share of 255.
    /// </summary>
    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => Color.Hex(0xA9A6C8),
        "red" => Color.Hex(0xFF4D5E),
        "green" => Color.Hex(0x4CD964),
        "blue" => Color.Hex(0x5CA2FF),
        "yellow" => Color.Hex(0xFFD84A),
        "orange" => Color.Hex(0xFF9A3D),
        "purple" => Color.Hex(0xB778FF),
        ['#', .. var code] when uint.TryParse(code, NumberStyles.HexNumber, null, out var hex) => code.Length switch
        {
            3 => new Color((hex >> 8) / 15f, (hex >> 4 & 15) / 15f, (hex & 15) / 15f),
            6 => Color.Hex(hex),
            8 => Color.Hex(hex >> 8, (hex & 255) / 255f),
            _ => null,
        },
        _ => null,
    };
}
