namespace Kestrune.Engine.UI;

/// <summary>What clips can drive on an element, besides its pose.</summary>
public static class UiProperties
{
    public static readonly AnimatedProperty<float> GroupAlpha =
        AnimatedProperty.Of((UiGroup group) => group.Alpha, (group, alpha) => group.Alpha = alpha);

    public static readonly AnimatedProperty<bool> Interactable =
        AnimatedProperty.Of((UiGroup group) => group.Interactable, (group, usable) => group.Interactable = usable);

    public static readonly AnimatedProperty<float> Brightness =
        AnimatedProperty.Of((UiGroup group) => group.Brightness, (group, brightness) => group.Brightness = brightness);

    public static readonly AnimatedProperty<Color> Tint =
        AnimatedProperty.Of((Graphic graphic) => graphic.Color, (graphic, color) => graphic.Color = color);

    public static readonly AnimatedProperty<float> FillAmount =
        AnimatedProperty.Of((UiImage image) => image.FillAmount, (image, amount) => image.FillAmount = amount);

    /// <summary>Use this to move an element: a pose track's rest position would not follow a resized screen.</summary>
    public static readonly AnimatedProperty<Vector2> AnchoredPosition =
        AnimatedProperty.Of(
            (UiRect rect) => rect.AnchoredPosition, (rect, position) => rect.AnchoredPosition = position);

    /// <summary>Drives the alpha of the target's <see cref="UiGroup"/>.</summary>
    public static AnimationClip Fade(this AnimationClip clip, params float[] alphas) =>
        clip.Animate(GroupAlpha, alphas);
}
