namespace Kestrune.FeatureMegaMap.View;

/// <summary>A marker with a picture for each of four colours. Any other colour leaves it as it is.</summary>
public sealed class SpriteMarkerView : DotMarkerView
{
    internal Sprite _redEquivalent = null!;
    internal Sprite _greenEquivalent = null!;
    internal Sprite _blueEquivalent = null!;
    internal Sprite _yellowEquivalent = null!;

    public override void ChangeColor(Color color) => Image.Sprite =
        color == Color.Red ? _redEquivalent
        : color == Color.Green ? _greenEquivalent
        : color == Color.Blue ? _blueEquivalent
        : color == Color.Yellow ? _yellowEquivalent
        : Image.Sprite;
}
