/*
 * Checks when components that drive a shader property write to their material. A test places a
 * setter in the world, changes its value, steps a frame and reads the property back from the
 * shared material field. Setter hides the different component types behind one delegate, so a
 * single theory can cover single setters and multi-slot ones alike. The other two tests cover what
 * is written before anything has been changed.
 */
namespace Kestrune.Client.Tests;

public sealed class MaterialSetterTests : WorldTest
{
    private static readonly ShaderProperty Driven = "_Driven";
    private readonly RenderMaterial _material = new(Shader.Unlit);

    // Numbers are written on any change; colours and vectors only past rounding.
    [Theory]
    [InlineData("number", 1e-6f, true)]
    [InlineData("colour", 1e-6f, false)]
    [InlineData("colour", 1e-4f, true)]
    [InlineData("vector", 1e-6f, false)]
    [InlineData("vector", 1e-4f, true)]
    [InlineData("slot number", 1e-6f, true)]
    [InlineData("slot colour", 1e-6f, false)]
    [InlineData("slot colour", 1e-4f, true)]
    [InlineData("slot vector", 1e-6f, false)]
    public void A_driven_value_reaches_the_material_when_it_changes(string kind, float nudge, bool written)
    {
        var drive = Setter(kind);
        drive(0.5f);
        Step();
        // Numbers and vectors are both read through GetVector, where a plain number appears in X.
        // This first write also sets the baseline for the nudge.
        Assert.Equal(0.5f, _material.GetVector(Driven).X);

        drive(0.5f + nudge);
        Step();
        // Near 0.5 a single-precision step is about 6e-8, so a nudge of 1e-6 does yield a
        // different float, and an unchanged result means that the setter held it back.
        Assert.Equal(written ? 0.5f + nudge : 0.5f, _material.GetVector(Driven).X);
    }

    [Fact]
    public void Named_slots_write_their_defaults_from_the_first_frame_and_the_others_nothing()
    {
        new SceneObject().With(new MaterialMultiPropertySetter
        {
            material = _material,
            floatPropertyName1 = "_First",
            floatPropertyName2 = "_Second",
            vectorPropertyName3 = "_Third",
        }).Place();
        Step();

        // The first two number slots start at 1 and 0.5 and the third vector slot at all ones;
        // _Color was given to no slot and reads as zero.
        Assert.Equal(
            [new(1, 0, 0, 0), new(0.5f, 0, 0, 0), Vector4.One, Vector4.Zero],
            new[] { "_First", "_Second", "_Third", "_Color" }.Select(name => _material.GetVector(name)));
    }

    [Fact]
    public void A_single_setter_writes_nothing_while_its_value_is_zero()
    {
        new SceneObject().With(new MaterialColorSetter { material = _material, propertyName = "_Driven" }).Place();
        Step(3);
        // Has tells a property that was never written from one written as zero, which reading the
        // value could not.
        Assert.False(_material.Has(Driven));
    }

    /// <summary>
    /// The setter is placed before the delegate is returned, so callers need only set a value and
    /// step. Any kind not listed falls to the vector slot.
    /// </summary>
    private Action<float> Setter(string kind)
    {
        const string name = "_Driven";
        var material = _material;
        Behaviour setter = kind switch
        {
            "number" => new MaterialPropertySetter { material = material, propertyName = name },
            "colour" => new MaterialColorSetter { material = material, propertyName = name },
            "vector" => new MaterialVector3Setter { material = material, propertyName = name },
            "slot number" => new MaterialMultiPropertySetter { material = material, floatPropertyName3 = name },
            "slot colour" => new MaterialMultiPropertySetter { material = material, colorPropertyName2 = name },
            _ => new MaterialMultiPropertySetter { material = material, vectorPropertyName1 = name },
        };
        new SceneObject().With(setter).Place();
        return value =>
        {
            // Only the first component follows the value; the others stay fixed, so the nudge
            // alone decides whether a change is seen.
            switch (setter)
            {
                case MaterialPropertySetter number:
                    number._value = value;
                    break;
                case MaterialColorSetter colour:
                    colour._value = new Color(value, 0.2f, 0.3f);
                    break;
                case MaterialVector3Setter vector:
                    vector._value = new Vector3(value, 0.2f, 0.3f);
                    break;
                // All three slots get the value, but only the one whose property name was set can
                // reach the material.
                case MaterialMultiPropertySetter slots:
                    (slots.floatPropertyValue3, slots.colorPropertyValue2, slots.vectorPropertyValue1) =
                        (value, new Color(value, 0.2f, 0.3f), new Vector4(value, 0.2f, 0.3f, 1));
                    break;
            }
        };
    }
}
