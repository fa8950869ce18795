/*
 * Dresses the shared joints as a wizard, with a long robe in place of the usual tunic and nothing
 * in the off hand. Bolt is the emblem that links the parts: a thin one is set on the hat in
 * HeadMesh and a thick one in the ring of the staff in WeaponMesh.
 */
namespace Kestrune.Content.Heroes;

/// <summary>An old wizard, all hat and beard, whose staff holds a bolt of lightning.</summary>
public sealed class Stormcaller : HeroModel
{
    private static readonly Color Beard = Color.Hex(0xF1F3FF);
    private static readonly Color Spark = Color.Hex(0xFFF06B);

    public override string CodeName => "STORMCALLER";
    public override Color Color => Color.Hex(0x7B4DF2);

    protected override Vector3 Grip => new(20, 20, -16);

    public static MeshBuilder Bolt(float depth) => new MeshBuilder()
        .Extrusion(Spark, depth, (0.14f, 0.5f), (-0.24f, -0.05f), (-0.03f, -0.05f), (-0.14f, -0.5f), (0.24f, 0.1f),
            (0.03f, 0.1f))
        .Glowing();

    /// <summary>
    /// The hat is a builder of its own, so brim, band, bent tip and bolt tilt together by -13 and
    /// stay joined.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Beard, frown: -10)
        .Extrusion(Beard, 0.2f, (-0.38f, 0.24f), (-0.36f, -0.06f), (-0.14f, -0.3f), (0, -0.52f), (0.14f, -0.3f),
            (0.36f, -0.06f),
            (0.38f, 0.24f), (0, 0.14f))
        .Shaded(Steel).At(0, 0, 0.33f)
        .Capsule(Beard, 0.065f, 0.34f, 6).At(0.15f, 0.16f, 0.44f).Turned(roll: 68).Mirrored()
        .Box(Beard, 0.82f, 0.46f, 0.3f, bevel: 0.1f).At(0, 0.3f, -0.24f)
        .Add(new MeshBuilder()
            .Lathe(Color, 10, (0.8f, 0), (0.8f, 0.04f), (0.44f, 0.13f), (0.22f, 0.58f))
            .Cylinder(Gold, 0.45f, 0.13f, 10, topRadius: 0.39f).At(0, 0.2f, 0)
            .Cone(Color, 0.23f, 0.52f, 10).On(0, 0.5f, 0.02f).Turned(pitch: -34, roll: 14)
            .Add(Bolt(0.06f)).Scaled(0.42f).At(0, 0.34f, 0.39f).Turned(pitch: -22))
        .At(0, 0.55f, -0.03f).Turned(pitch: -13);

    /// <summary>
    /// The chest joint stands at HipHeight, 0.5, so a hem at -0.3 hangs 0.2 above the ground. Robe
    /// and bands are all flattened by 0.88, or the gold would not follow the cloth.
    /// </summary>
    protected override MeshBuilder ChestMesh() => new MeshBuilder()
        .Lathe(Color, 8, (0.54f, -0.3f), (0.38f, 0.18f), (0.41f, 0.52f), (0.24f, 0.72f)).Scaled(1, 1, 0.88f)
        .Shaded(Color.Darker(0.25f))
        .Cylinder(Gold, 0.57f, 0.09f, topRadius: 0.54f).Scaled(1, 1, 0.88f).At(0, -0.28f, 0)
        .Cylinder(Gold, 0.41f, 0.09f).Scaled(1, 1, 0.88f).At(0, 0.17f, 0)
        .Add(Cape(Color.Hex(0x33289A), length: 1));

    /// <summary>
    /// The sleeve widens to 0.2 at -0.22 - 0.13 = -0.35, which is where the gold cuff must lie to
    /// edge it.
    /// </summary>
    protected override MeshBuilder ArmMesh() => Sleeve(Color)
        .Cylinder(Color, 0.2f, 0.26f, 6, topRadius: 0.12f).At(0, -0.22f, 0)
        .Cylinder(Gold, 0.21f, 0.05f, 6).At(0, -0.35f, 0);

    /// <summary>
    /// The torus is made flat, and the pitch of 90 stands it up. The shaft ends at 1.1, where the
    /// ring's lowest point comes down to meet it, and the blue gem hides the join.
    /// </summary>
    protected override MeshBuilder WeaponMesh() => new MeshBuilder()
        .Cylinder(Leather, 0.055f, 1.6f, 6).At(0, 0.3f, 0)
        .Torus(Gold, 0.34f, 0.06f, 8).At(0, 1.42f, 0).Turned(pitch: 90)
        .Gem(Color.Hex(0x6BE6FF), 0.12f).At(0, 1.05f, 0).Glowing(0.7f)
        .Add(Bolt(0.14f)).At(0, 1.52f, 0);
}
