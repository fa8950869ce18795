/*
 * Builds one hero out of simple solids: each mesh override returns a chain of calls for one part
 * of the body, begun from a base helper or, for the weapon, from an empty builder. The order
 * within a chain matters, since At, On, Turned, Scaled and Mirrored act on the shape named before
 * them.
 */
namespace Kestrune.Content.Heroes;

/// <summary>A spiky-haired duellist with a trailing scarf and a sword as tall as he is.</summary>
public sealed class Swiftblade : HeroModel
{
    private static readonly Color Hair = Color.Hex(0xF4F1FF);
    private static readonly Color Scarf = Color.Hex(0xFF5A4F);

    public override string CodeName => "SWIFTBLADE";
    public override Color Color => Color.Hex(0x19B8D9);

    protected override Color Glove => Leather;

    /// <summary>
    /// Spikes on the middle line (x of 0) are made once; those at 0.22 and 0.24 end in Mirrored for
    /// the other side. The scarf band is 0.86 by 0.79 against the hair's 0.84 by 0.76 around the
    /// same axis, so it shows outside the hair instead of sinking into it.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Color.Hex(0x8C86B8), frown: 14)
        .Add(Smile())
        .Box(Hair, 0.84f, 0.26f, 0.76f, bevel: 0.11f).At(0, 0.62f, -0.01f)
        .Box(Hair, 0.8f, 0.4f, 0.24f, bevel: 0.1f).At(0, 0.36f, -0.28f)
        .Box(Scarf, 0.86f, 0.09f, 0.79f, bevel: 0.04f).At(0, 0.53f, -0.01f)
        .Cone(Hair, 0.2f, 0.5f, 5).On(0, 0.64f, 0.16f).Turned(pitch: -5)
        .Cone(Hair, 0.19f, 0.46f, 5).On(0.22f, 0.62f, 0.08f).Turned(pitch: -20, roll: -28).Mirrored()
        .Cone(Hair, 0.22f, 0.56f, 5).On(0, 0.62f, -0.12f).Turned(pitch: -42)
        .Cone(Hair, 0.17f, 0.44f, 5).On(0.24f, 0.52f, -0.2f).Turned(pitch: -62, roll: -30).Mirrored();

    /// <summary>
    /// The scarf's tail is notched: its end goes from -0.85 up to -0.72 and back to -0.85. Mirrored
    /// makes the second tail.
    /// </summary>
    protected override MeshBuilder ChestMesh() => Tunic(Color, Leather)
        .Box(Steel, 0.46f, 0.28f, 0.12f, bevel: 0.05f).At(0, 0.42f, 0.29f)
        .Torus(Scarf, 0.28f, 0.1f, 8).At(0, 0.66f, 0)
        .Extrusion(Scarf, 0.05f, (-0.1f, 0), (-0.17f, -0.85f), (0, -0.72f), (0.17f, -0.85f), (0.1f, 0))
        .At(0.14f, 0.68f, -0.3f).Turned(yaw: -18, pitch: 52).Mirrored();

    protected override MeshBuilder ArmMesh() => Sleeve(Color.Darker(0.15f))
        .Sphere(Steel, 0.2f, 6).Scaled(1, 0.8f, 1).At(0, 0.04f, 0);

    /// <summary>
    /// The glowing strip is 0.1 thick on a blade of 0.08 and its outline stays inside the blade's,
    /// so it stands out a little from both faces.
    /// </summary>
    protected override MeshBuilder WeaponMesh() => new MeshBuilder()
        .Extrusion(Color.White, 0.08f, (-0.14f, 0.24f), (-0.21f, 1.35f), (0, 1.72f), (0.21f, 1.35f), (0.14f, 0.24f))
        .Shaded(Steel)
        .Extrusion(Color, 0.1f, (-0.04f, 0.34f), (-0.06f, 1.22f), (0, 1.36f), (0.06f, 1.22f), (0.04f, 0.34f)).Glowing(
            0.6f)
        .Extrusion(Gold, 0.16f, (-0.38f, 0.36f), (-0.26f, 0.14f), (0.26f, 0.14f), (0.38f, 0.36f), (0, 0.26f))
        .Cylinder(Leather, 0.055f, 0.4f, 6)
        .Gem(Gold, 0.1f).At(0, -0.24f, 0);
}
