namespace Kestrune.Engine.Rendering;

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A shader and its values. Renderers share one until they take <see cref="Renderer.OwnMaterial"/>.</summary>
public sealed class RenderMaterial : ShaderValues
{
    public RenderMaterial(Shader shader, Blend blend = Blend.Opaque) =>
        (Shader, Blend, Name) = (shader, blend, $"{shader}");

    private RenderMaterial(RenderMaterial original) : base(original) =>
        (Shader, Blend, Name, IsTwoSided) = (original.Shader, original.Blend, original.Name, original.IsTwoSided);

    public string Name { get; set; }
    public Shader Shader { get; set; }
    public Blend Blend { get; set; }
    public bool IsTwoSided { get; set; }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => Set(ShaderProperty.Color, value);
    }

    public RenderMaterial Copy() => new(this);

    public RenderMaterial With(ShaderProperty property, float value) => With(property, new Color(value, 0, 0, 0));

    public RenderMaterial With(ShaderProperty property, Color value)
    {
        Set(property, value);
        return this;
    }

    public override string ToString() => Name;
}
