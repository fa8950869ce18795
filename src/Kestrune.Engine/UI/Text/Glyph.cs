namespace Kestrune.Engine.UI;

/// <summary>A character or an inline sprite, and once laid out the place of its baseline from the top left.</summary>
/// <param name="Advance">A fraction of the label's font size.</param>
internal record struct Glyph(int CodePoint, ushort Id, float Advance, TextStyle Style, Sprite? Sprite = null)
{
    public Vector2 Position { get; set; }

    public readonly bool IsSpace => CodePoint is ' ' or '\n';
}
