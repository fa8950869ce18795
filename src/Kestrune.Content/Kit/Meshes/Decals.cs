namespace Kestrune.Content.Kit;

/// <summary>Marks on the ground, sized in metres.</summary>
public static class Decals
{
    /// <summary>How tall the box is that a mark paints within, centred on its object.</summary>
    public const float Height = 4;

    public static SceneObject Circle(Color color, float radius) => Ring(color, 0, radius);

    public static SceneObject Ring(Color color, float innerRadius, float radius) => Round("Circle", radius,
        Lined(Shader.CircleDecal, color).With("_InnerRadius", innerRadius / radius));

    /// <summary>A pool of light.</summary>
    public static SceneObject Glow(Color color, float radius) =>
        Round("Glow", radius, new RenderMaterial(Shader.SpotDecal, Blend.Additive) { Color = color });

    /// <summary>A cone along +Z, up to 180 degrees wide. One laid over another marks a critical zone.</summary>
    public static SceneObject Cone(Color color, float degrees, float range, float from = 0, float fill = 0.25f)
    {
        var spread = MathF.Sin(degrees / 2 * Scalar.DegreesToRadians);
        var material = Lined(Shader.ConeDecal, color).With("_Fill", fill)
            .With("_MinRadius", from).With("_MinY", from * spread)
            .With("_MaxRadius", range).With("_MaxY", range * spread);
        return new SceneObject("Cone").At(0, 0, range / 2).Turned(-90)
            .With(new Decal(material) { Size = new Vector3(range, Height, range * 2) });
    }

    private static RenderMaterial Lined(Shader shader, Color color) =>
        new RenderMaterial(shader, Blend.Alpha).With(ShaderProperty.LineColor, color);

    private static SceneObject Round(string name, float radius, RenderMaterial material) =>
        new SceneObject(name).With(new Decal(material) { Size = new Vector3(radius * 2, Height, radius * 2) });
}
