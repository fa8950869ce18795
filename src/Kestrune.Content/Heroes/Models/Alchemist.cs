/*
 * Supplies the goblin's colours, grip and joint meshes, which HeroModel.Build gathers into one
 * skin the first time a body is made. Flask is the shared piece: ChestMesh hangs a small pair of
 * them at the waist and WeaponMesh puts a full-sized one in the hand, so a change to it shows in
 * both places.
 */
namespace Kestrune.Content.Heroes;

/// <summary>A goggled goblin with enormous ears, a still on her back and a flask that should not be shaken.</summary>
public sealed class Alchemist : HeroModel
{
    private static readonly Color Brew = Color.Hex(0x9DFF3D);
    private static readonly Color Glass = Color.Hex(0xCDF4FF);

    public override string CodeName => "ALCHEMIST";
    public override Color Color => Color.Hex(0xF04FB0);

    protected override Color Skin => Color.Hex(0x9ADB8A);
    protected override Color Glove => Gold;
    /// <summary>
    /// Pitch, yaw and roll, in that order; HeroModel swaps the first two when it turns the weapon's
    /// joint.
    /// </summary>
    protected override Vector3 Grip => new(24, 0, -22);

    /// <summary>Around the middle of its belly.</summary>
    public static MeshBuilder Flask() => new MeshBuilder()
        .Sphere(Brew, 0.36f, 8).Shaded(Color.Hex(0x2FC24A)).Glowing(0.55f)
        .Lathe(Glass, 8, (0.3f, 0.22f), (0.11f, 0.4f), (0.11f, 0.56f), (0.16f, 0.58f), (0.16f, 0.63f))
        .Cylinder(Wood, 0.09f, 0.14f, 6).At(0, 0.68f, 0);

    /// <summary>
    /// Each lens shares the centre and tilt of its rim but is 0.17 long against 0.14, so it stands
    /// out by 0.015 at either end. The inner ear is likewise thicker than the ear around it, or it
    /// would be buried.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Color.Darker(0.3f), frown: -6)
        .Extrusion(Color.White, 0.02f, (-0.2f, 0.02f), (-0.1f, -0.07f), (0.1f, -0.07f), (0.2f, 0.02f)).At(
            0, 0.18f, 0.35f)
        .Extrusion(Skin, 0.09f, (0.34f, 0.18f), (0.68f, 0.24f), (0.98f, 0.62f), (0.34f, 0.46f)).Mirrored()
        .Extrusion(Color.Lighter(0.5f), 0.11f, (0.42f, 0.26f), (0.64f, 0.3f), (0.8f, 0.5f), (0.42f, 0.4f)).Mirrored()
        .Box(Color, 0.84f, 0.26f, 0.74f, bevel: 0.12f).At(0, 0.63f, -0.03f)
        .Box(Color, 0.8f, 0.4f, 0.22f, bevel: 0.1f).At(0, 0.38f, -0.29f)
        .Gem(Color, 0.25f, fine: true).At(0.33f, 0.9f, -0.14f).Mottled().Mirrored()
        .Box(Leather, 0.87f, 0.1f, 0.78f, bevel: 0.04f).At(0, 0.6f, -0.02f)
        .Cylinder(Gold, 0.17f, 0.14f).At(0.18f, 0.66f, 0.37f).Turned(pitch: 68).Mirrored()
        .Cylinder(Color.Hex(0x6BE6FF), 0.115f, 0.17f).At(0.18f, 0.66f, 0.37f).Turned(pitch: 68).Glowing(0.5f)
            .Mirrored();

    /// <summary>
    /// The still is centred on y 0.45; its bands lie at 0.24 and 0.24 + 0.42 = 0.66, evenly about
    /// that middle.
    /// </summary>
    protected override MeshBuilder ChestMesh() => Tunic(Color, Leather, girth: 0.95f)
        .Box(Cream, 0.3f, 0.34f, 0.08f, bevel: 0.03f).At(0, 0.44f, 0.3f)
        .Add(Flask()).Scaled(0.27f).At(0.26f, 0.04f, 0.33f).Mirrored()
        .Capsule(Brew, 0.27f, 0.85f).At(0, 0.45f, -0.52f).Glowing(0.5f)
        .Cylinder(Gold, 0.3f, 0.1f).At(0, 0.24f, -0.52f).Repeated(2, y: 0.42f)
        .Cylinder(Gold, 0.06f, 0.4f, 6).On(0, 0.82f, -0.56f)
        .Gem(Brew, 0.11f).At(0, 1.28f, -0.56f).Glowing();

    protected override MeshBuilder ArmMesh() => Sleeve(Cream).Cylinder(Gold, 0.15f, 0.14f, 6).At(0, -0.3f, 0);

    protected override MeshBuilder LegMesh() => Boot(Color.Darker(0.45f), Leather);

    /// <summary>
    /// The outer builder lets At move the whole flask. Called on Flask() itself, it would shift
    /// only the last piece, the stopper.
    /// </summary>
    protected override MeshBuilder WeaponMesh() => new MeshBuilder().Add(Flask()).At(0.04f, 0.3f, 0.26f);
}
