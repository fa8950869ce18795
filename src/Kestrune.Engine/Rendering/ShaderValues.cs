namespace Kestrune.Engine.Rendering;

/// <summary>Numbers, vectors and colours by name. A shader keeps its own default for any that is not set.</summary>
public class ShaderValues
{
    private readonly Dictionary<ShaderProperty, Vector4> _values;

    public ShaderValues() => _values = [];

    private protected ShaderValues(ShaderValues original) => _values = new(original._values);

    public bool Has(ShaderProperty property) => _values.ContainsKey(property);
    public bool TryGet(ShaderProperty property, out Vector4 value) => _values.TryGetValue(property, out value);

    public Vector4 GetVector(ShaderProperty property) => _values.GetValueOrDefault(property);

    public float GetFloat(ShaderProperty property, float fallback = 0) =>
        TryGet(property, out var value) ? value.X : fallback;

    /// <returns>White when it is not set.</returns>
    public Color GetColor(ShaderProperty property) =>
        TryGet(property, out var value) ? Color.FromVector(value) : Color.White;

    public void Set(ShaderProperty property, Vector4 value) => _values[property] = value;
    public void Set(ShaderProperty property, float value) => Set(property, new Vector4(value, 0, 0, 0));
    public void Set(ShaderProperty property, Color value) => Set(property, value.ToVector());
}
