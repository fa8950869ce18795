/*
 * Builds a two-colour sprite for the UiImage on the same object, on waking and at each
 * UpdateColors call; setting the colour fields alone redraws nothing.
 */
namespace Kestrune.UI;

/// <summary>Fills the image beside it with a vertical gradient.</summary>
public sealed class UIGradient : Behaviour
{
    public Color colorTop = Color.White;
    public Color colorBottom = Color.Black;

    public void UpdateColors(Color topColor, Color bottomColor)
    {
        (colorTop, colorBottom) = (topColor, bottomColor);
        SceneObject.Require<UiImage>().Sprite = new PanelSprite(colorTop) { FillBottom = colorBottom };
    }

    protected override void OnWake() => UpdateColors(colorTop, colorBottom);
}
