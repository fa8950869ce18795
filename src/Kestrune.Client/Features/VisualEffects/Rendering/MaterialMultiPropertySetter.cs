/*
 * Writes up to eleven animated values to one material, touching only the slots that changed.
 * OnWake turns the names into shader properties once; each update then compares every named slot
 * with the value last written there and writes it if it differs. Names, properties and cached
 * values share one slot numbering, so the name list in OnWake, the calls in
 * UpdateMaterialProperties and the three counts must change together.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// As <see cref="MaterialPropertySetter"/>, for up to five numbers, three colours and three vectors of one material.
/// A slot without a name is left alone.
/// </summary>
public sealed class MaterialMultiPropertySetter : Behaviour
{
    private const int Floats = 5;
    private const int Colors = 3;
    private const int Vectors = 3;

    public RenderMaterial? material;

    public string floatPropertyName1 = "";
    public string floatPropertyName2 = "";
    public string floatPropertyName3 = "";
    public string floatPropertyName4 = "";
    public string floatPropertyName5 = "";
    public float floatPropertyValue1 = 1;
    public float floatPropertyValue2 = 0.5f;
    public float floatPropertyValue3 = 0.5f;
    public float floatPropertyValue4 = 0.5f;
    public float floatPropertyValue5 = 0.5f;

    public string colorPropertyName1 = "";
    public string colorPropertyName2 = "";
    public string colorPropertyName3 = "";
    public Color colorPropertyValue1 = Color.White;
    public Color colorPropertyValue2 = Color.White;
    public Color colorPropertyValue3 = Color.White;

    public string vectorPropertyName1 = "";
    public string vectorPropertyName2 = "";
    public string vectorPropertyName3 = "";
    public Vector4 vectorPropertyValue1 = Vector4.One;
    public Vector4 vectorPropertyValue2 = Vector4.One;
    public Vector4 vectorPropertyValue3 = Vector4.One;

    // Floats, then colours, then vectors; the default property (0) is a slot without a name.
    private readonly ShaderProperty[] _propertyIDs = new ShaderProperty[Floats + Colors + Vectors];
    /// <summary>
    /// The value last written to each slot, with a float held in X. It is not read back from the
    /// material, so a change that other code makes there goes unnoticed here.
    /// </summary>
    private readonly Vector4[] _cachedValues = new Vector4[Floats + Colors + Vectors];

    /// <summary>
    /// Without a material the cache stays as it is, so changes made meanwhile are still written
    /// once a material is set.
    /// </summary>
    public void UpdateMaterialProperties()
    {
        if (material is null)
            return;
        PushFloat(0, floatPropertyValue1);
        PushFloat(1, floatPropertyValue2);
        PushFloat(2, floatPropertyValue3);
        PushFloat(3, floatPropertyValue4);
        PushFloat(4, floatPropertyValue5);
        // Colours start at slot 5 and vectors at 5 + 3 = 8, which makes the last vector slot 10 of
        // 0 to 10.
        PushApproximate(Floats, colorPropertyValue1.ToVector());
        PushApproximate(Floats + 1, colorPropertyValue2.ToVector());
        PushApproximate(Floats + 2, colorPropertyValue3.ToVector());
        PushApproximate(Floats + Colors, vectorPropertyValue1);
        PushApproximate(Floats + Colors + 1, vectorPropertyValue2);
        PushApproximate(Floats + Colors + 2, vectorPropertyValue3);
    }

    // The names are taken as the object loads, so that a setter built in code writes from its first frame.
    protected override void OnWake()
    {
        string[] names =
        [
            floatPropertyName1, floatPropertyName2, floatPropertyName3, floatPropertyName4, floatPropertyName5,
            colorPropertyName1, colorPropertyName2, colorPropertyName3,
            vectorPropertyName1, vectorPropertyName2, vectorPropertyName3,
        ];
        // Names changed after this loop has run are not looked up again.
        for (var slot = 0; slot < names.Length; slot++)
            _propertyIDs[slot] = names[slot].Length == 0 ? default : ShaderProperty.Named(names[slot]);
    }

    protected override void OnUpdate() => UpdateMaterialProperties();

    /// <summary>
    /// Floats are compared exactly, so even the smallest change is written.
    /// </summary>
    private void PushFloat(int slot, float value)
    {
        if (_propertyIDs[slot].Id != 0 && value != _cachedValues[slot].X)
            Write(slot, new Vector4(value, 0, 0, 0));
    }

    /// <summary>
    /// Compares with the last written value, not with the last frame's, so a slow drift adds up
    /// until it passes the limit and is written.
    /// </summary>
    private void PushApproximate(int slot, Vector4 value)
    {
        if (_propertyIDs[slot].Id != 0
            && Vector4.DistanceSquared(value, _cachedValues[slot]) >= MaterialValueChange.SameBelowSquared)
        {
            Write(slot, value);
        }
    }

    /// <summary>
    /// Relies on the caller having checked the material for null.
    /// </summary>
    private void Write(int slot, Vector4 value)
    {
        material!.Set(_propertyIDs[slot], value);
        _cachedValues[slot] = value;
    }
}
