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
        (Shader, Blend, Name, IsTwoSided, _isScenery) =
        (original.Shader, original.Blend, original.Name, original.IsTwoSided, original._isScenery);

    private bool? _isScenery;

    public string Name { get; set; }
    public Shader Shader { get; set; }
    public Blend Blend { get; set; }
    public bool IsTwoSided { get; set; }

    /// <summary>
    /// Drawn with the ground and props, before figures and under decals. By default, when opaque with one of the
    /// scenery, water or lava shaders.
    /// </summary>
    public bool IsScenery
    {
        get => _isScenery ?? Shader is Shader.Scenery or Shader.Water or Shader.Lava;
        set => _isScenery = value;
    }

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
