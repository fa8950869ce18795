namespace Kestrune.Engine.Rendering;

/// <summary>What clips can drive on a renderer's own material. Keep any further one in a static field too.</summary>
public static class MaterialProperties
{
    public static readonly AnimatedProperty<Color> Tint = OfColor(ShaderProperty.Color, Color.White);
    public static readonly AnimatedProperty<Color> Flash = OfColor(ShaderProperty.Flash, Color.White.WithAlpha(0));
    public static readonly AnimatedProperty<float> Dissolve = OfFloat(ShaderProperty.Dissolve, 0);
    public static readonly AnimatedProperty<float> Visibility = OfFloat(ShaderProperty.Visibility, 1);

    /// <param name="unset">What the shader takes the value to be until a material sets it.</param>
    public static AnimatedProperty<float> OfFloat(ShaderProperty property, float unset) => AnimatedProperty.Of(
        (Renderer renderer) => renderer.Material.GetFloat(property, unset),
        (renderer, value) => renderer.OwnMaterial.Set(property, value));

    /// <inheritdoc cref="OfFloat"/>
    public static AnimatedProperty<Color> OfColor(ShaderProperty property, Color unset) => AnimatedProperty.Of(
        (Renderer renderer) => renderer.Material.Has(property) ? renderer.Material.GetColor(property) : unset,
        (renderer, value) => renderer.OwnMaterial.Set(property, value));
}
