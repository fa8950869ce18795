namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Passes a value that a clip drives on to a material, whenever it has changed.</summary>
public abstract class MaterialValueSetter<T> : Behaviour where T : struct, IEquatable<T>
{
    public RenderMaterial? material;
    public string propertyName = "";
    public T _value;

    private T _cachedValue;

    protected abstract Vector4 AsVector(T value);

    protected override void OnUpdate()
    {
        if (material is null || propertyName.Length == 0 || _value.Equals(_cachedValue))
            return;
        material.Set(propertyName, AsVector(_value));
        _cachedValue = _value;
    }
}

public sealed class MaterialPropertySetter : MaterialValueSetter<float>
{
    protected override Vector4 AsVector(float value) => new(value, 0, 0, 0);
}

public sealed class MaterialColorSetter : MaterialValueSetter<Color>
{
    protected override Vector4 AsVector(Color value) => value.ToVector();
}

public sealed class MaterialVector3Setter : MaterialValueSetter<Vector3>
{
    protected override Vector4 AsVector(Vector3 value) => new(value, 0);
}
