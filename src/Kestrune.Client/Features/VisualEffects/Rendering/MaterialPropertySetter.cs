/*
 * Writes one animated value to one material property, and only when it differs from the value last
 * written. The generic base class runs the update: it resolves the name, asks Differs, and sends
 * what AsVector returns. The subclasses supply just those two steps for their type of value.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

public static class MaterialValueChange
{
    /// <summary>Colours and vectors nearer than this, squared, count as unchanged.</summary>
    public const float SameBelowSquared = 9.9999994e-11f;
}

/// <summary>Passes a value that a clip drives on to a material, whenever it has changed.</summary>
public abstract class MaterialValueSetter<T> : Behaviour where T : struct
{
    public RenderMaterial? material;
    public string propertyName = "";
    public T _value;

    // Looked up only when the name changes; none until the first lookup.
    private ShaderProperty? _propertyHash;
    private string? _cachedPropertyName;
    private T _cachedValue;

    protected abstract bool Differs(T value, T cached);

    protected abstract Vector4 AsVector(T value);

    protected override void OnUpdate()
    {
        if (material is null)
            return;
        if (propertyName != _cachedPropertyName)
            (_propertyHash, _cachedPropertyName) = (ShaderProperty.Named(propertyName), propertyName);
        if (_propertyHash is not { } property || !Differs(_value, _cachedValue))
            return;
        material.Set(property, AsVector(_value));
        // Stored only after a write, so steps too small to count add up until together they do.
        _cachedValue = _value;
    }
}

public sealed class MaterialPropertySetter : MaterialValueSetter<float>
{
    protected override bool Differs(float value, float cached) => value != cached;

    protected override Vector4 AsVector(float value) => new(value, 0, 0, 0);
}

public sealed class MaterialColorSetter : MaterialValueSetter<Color>
{
    /// <summary>
    /// The limit is on the squared distance, about 1e-10, which is a distance of about 0.00001. A
    /// single channel that moves by 0.001 gives 0.000001 and so counts as changed.
    /// </summary>
    protected override bool Differs(Color value, Color cached) =>
        Vector4.DistanceSquared(value.ToVector(), cached.ToVector()) >= MaterialValueChange.SameBelowSquared;

    protected override Vector4 AsVector(Color value) => value.ToVector();
}

public sealed class MaterialVector3Setter : MaterialValueSetter<Vector3>
{
    protected override bool Differs(Vector3 value, Vector3 cached) =>
        Vector3.DistanceSquared(value, cached) >= MaterialValueChange.SameBelowSquared;

    protected override Vector4 AsVector(Vector3 value) => new(value, 0);
}
