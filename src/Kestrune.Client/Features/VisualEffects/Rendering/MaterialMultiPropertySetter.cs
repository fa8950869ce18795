namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// As <see cref="MaterialPropertySetter"/>, for several numbers, colours and vectors of one material.
/// </summary>
public sealed class MaterialMultiPropertySetter : Behaviour
{
    public RenderMaterial? material;
    public List<Slot> slots = [];

    public void UpdateMaterialProperties()
    {
        if (material is null)
            return;
        foreach (var slot in slots)
            slot.Push(material);
    }

    protected override void OnUpdate() => UpdateMaterialProperties();

    /// <param name="name">Resolved here and now, so a slot always knows its property.</param>
    public sealed class Slot(string name)
    {
        public Vector4 value = Vector4.One;

        private readonly ShaderProperty _propertyID = name;
        private Vector4 _cachedValue;

        internal void Push(RenderMaterial material)
        {
            if (value != _cachedValue)
                material.Set(_propertyID, _cachedValue = value);
        }
    }
}
