namespace Kestrune.FeatureMegaMap.View;

/// <summary>A marker with a picture for each of four colours. Any other colour leaves it as it is.</summary>
public sealed class SpriteMarkerView : DotMarkerView
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>The marker yellow, which is not quite the engine's own.</summary>
    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    internal Sprite _redEquivalent = null!;
    internal Sprite _greenEquivalent = null!;
    internal Sprite _blueEquivalent = null!;
    internal Sprite _yellowEquivalent = null!;

    private Color _color = Color.Clear;

    public override void ChangeColor(Color color)
    {
        if (IsSame(color, _color))
            return;

        Image.Sprite =
            IsSame(color, Red) ? _redEquivalent
            : IsSame(color, Green) ? _greenEquivalent
            : IsSame(color, Blue) ? _blueEquivalent
            : IsSame(color, Yellow) ? _yellowEquivalent
            : Image.Sprite;
        _color = color;
    }

    // Colours worked out from bytes or hues come within a hair of the four, not onto them.
    private static bool IsSame(Color a, Color b) => (a.ToVector() - b.ToVector()).LengthSquared() < 1e-10f;
}
