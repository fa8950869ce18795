namespace Kestrune.Engine.UI;

public enum FillKind
{
    /// <summary>Squeezed towards the left, so that a rounded bar keeps both its ends.</summary>
    Bar,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A slice that starts at the top.</summary>
    Clockwise,
    Anticlockwise,
}
