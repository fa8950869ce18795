/*
 * Gives the skirmisher her helmet, armour, shield and javelins, as meshes that HeroModel hangs on
 * the shared joints. Javelin serves both the weapon in her hand and the two spares that ChestMesh
 * shrinks and slings on her back, so its origin has to stay at the grip for the one while the
 * others are placed around it.
 */
namespace Kestrune.Content.Heroes;

/// <summary>A skirmisher under a crested helmet, with a long javelin, spares on her back and a round shield.</summary>
public sealed class Javelineer : HeroModel
{
    private static readonly Color Crest = Color.Hex(0xE8402F);
    private static readonly Color Hair = Color.Hex(0x3A2418);

    public override string CodeName => "JAVELINEER";
    public override Color Color => Color.Hex(0xFF9A1F);

    protected override Color Skin => Color.Hex(0xD9955F);
    protected override Vector3 Grip => new(22, 20, -8);

    /// <summary>
    /// The shaft runs from 0.4 - 0.95 = -0.55 to 1.35, and the blade starts at 1.3, so they overlap
    /// by 0.05 and the gold collar covers the join.
    /// </summary>
    public static MeshBuilder Javelin() => new MeshBuilder()
        .Cylinder(Wood, 0.05f, 1.9f, 6).At(0, 0.4f, 0)
        .Cylinder(Gold, 0.085f, 0.12f, 6).At(0, 1.3f, 0)
        .Extrusion(Color.White, 0.08f, (0, 1.3f), (-0.2f, 1.5f), (0, 2.05f), (0.2f, 1.5f)).Shaded(Steel)
        .Cone(Crest, 0.13f, 0.26f, 6).At(0, 1.14f, 0);

    /// <summary>
    /// Plume is drawn side-on in the XY plane, so it needs the yaw of 90 to run from front to back.
    /// The hair gems step down and forward, at y 0.08, -0.06 and -0.2.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Hair, frown: 10)
        .Add(Smile())
        .Lathe(Gold, 10, (0.49f, 0), (0.47f, 0.14f), (0.36f, 0.32f), (0, 0.42f)).On(0, 0.48f, -0.02f).Turned(pitch: -8)
        .Box(Gold.Darker(0.12f), 0.08f, 0.4f, 0.3f, bevel: 0.03f).At(0.42f, 0.33f, 0.12f).Mirrored()
        .Box(Gold.Darker(0.12f), 0.8f, 0.36f, 0.14f, bevel: 0.05f).At(0, 0.32f, -0.36f)
        .Add(Plume()).Turned(yaw: 90)
        .Gem(Hair, 0.11f).At(0.36f, 0.08f, 0.2f).Repeated(3, y: -0.14f, z: 0.04f);

    // A thin fin would read as a stick from a camera that looks down on the face, so it is a fat brush: tufts
    // wider than the fin run along its ridge.
    private static MeshBuilder Plume() => new MeshBuilder()
        .Extrusion(Crest, 0.26f, (-0.3f, 0.78f), (-0.52f, 1.08f), (-0.15f, 1.27f), (0.35f, 1.2f), (0.72f, 0.8f),
            (0.72f, 0.36f), (0.42f, 0.62f))
        .Shaded(Crest.Darker(0.25f))
        .Gem(Crest, 0.2f).Scaled(1.1f, 0.8f, 1.2f).At(-0.4f, 1.1f, 0)
        .Gem(Crest.Lighter(0.08f), 0.21f).Scaled(1.1f, 0.8f, 1.2f).At(-0.05f, 1.22f, 0)
        .Gem(Crest, 0.21f).Scaled(1.1f, 0.8f, 1.2f).At(0.3f, 1.16f, 0)
        .Gem(Crest.Darker(0.1f), 0.19f).Scaled(0.9f, 1.1f, 1.15f).At(0.6f, 0.88f, 0);

    /// <summary>
    /// Around(8) sets the one cream strip every 45 degrees about the waist. The spares differ by 16
    /// degrees of roll and 0.04 in depth, so that they fan out and can be told apart.
    /// </summary>
    protected override MeshBuilder ChestMesh() => Tunic(Color, Crest)
        .Box(Cream, 0.2f, 0.26f, 0.05f).At(0, -0.02f, 0.39f).Turned(pitch: -16).Around(8)
        .Sphere(Gold, 0.3f, 8).Scaled(1.05f, 0.65f, 0.55f).At(0, 0.46f, 0.22f)
        .Add(Javelin()).Scaled(0.62f).At(0.1f, 0.25f, -0.42f).Turned(roll: 32)
        .Add(Javelin()).Scaled(0.62f).At(0.16f, 0.2f, -0.46f).Turned(roll: 48);

    protected override MeshBuilder ArmMesh() => Sleeve(Skin)
        .Sphere(Color, 0.18f, 6).At(0, 0.03f, 0)
        .Cylinder(Gold, 0.14f, 0.12f, 6).At(0, -0.3f, 0);

    protected override MeshBuilder LegMesh() => Boot(Skin, Leather);

    protected override MeshBuilder WeaponMesh() => Javelin();

    /// <summary>
    /// The shield is made lying flat, in a builder of its own, so that one At and one Turned carry
    /// all its pieces. Its inner disc is smaller but thicker than the gold one, which leaves a rim
    /// 0.08 wide.
    /// </summary>
    protected override MeshBuilder OffHandMesh() => new MeshBuilder()
        .Add(new MeshBuilder()
            .Cylinder(Gold, 0.42f, 0.08f, 10)
            .Cylinder(Color, 0.34f, 0.12f, 10)
            .Cone(Cream, 0.14f, 0.16f, 6).At(0, 0.12f, 0))
        .At(-0.12f, 0.1f, 0.12f).Turned(yaw: -48, pitch: 98);
}
