/*
 * Builds the smith from the joints that all heroes share, made broad by a wide tunic and shoulders
 * set to match. HeroModel asks for each mesh by joint when it first makes a skin. Ember marks what
 * burns, both in the furnace that is part of the chest and in the hammer, so the one colour ties
 * the two together.
 */
namespace Kestrune.Content.Heroes;

/// <summary>A broad smith in a horned helmet, who carries his furnace on his back and its fire in his hammer.</summary>
public sealed class Forgemaster : HeroModel
{
    private static readonly Color Beard = Color.Hex(0xFF7A1A);
    private static readonly Color Ember = Color.Hex(0xFFB02E);

    public override string CodeName => "FORGEMASTER";
    public override Color Color => Color.Hex(0xD9362E);

    protected override Color Skin => Color.Hex(0xF2B088);
    protected override Color Glove => Iron;
    /// <summary>
    /// Goes with the girth in ChestMesh: the tunic is about 0.41 * 1.35 = 0.55 wide at the
    /// shoulder, so arms at the usual 0.46 would start inside it.
    /// </summary>
    protected override float ShoulderWidth => 0.62f;

    /// <summary>
    /// The bowl and its band share a pitch of -7 and must be tilted together. Each horn's cone
    /// starts just inside the outer end of its cylinder, which hides the joint.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Beard, frown: 18)
        .Gem(Skin.Darker(0.12f), 0.1f).At(0, 0.24f, 0.4f)
        .Box(Beard, 0.86f, 0.36f, 0.42f, bevel: 0.13f).At(0, 0.04f, 0.25f)
        .Cone(Beard, 0.17f, 0.42f, 6).At(0.19f, -0.28f, 0.42f).Turned(pitch: 168).Mirrored()
        .Cylinder(Gold, 0.14f, 0.07f, 6).At(0.19f, -0.2f, 0.41f).Mirrored()
        .Lathe(Iron, 8, (0.5f, 0), (0.5f, 0.1f), (0.38f, 0.28f), (0, 0.36f)).On(0, 0.5f).Turned(pitch: -7)
        .Cylinder(Color, 0.53f, 0.1f).At(0, 0.56f, 0).Turned(pitch: -7)
        .Cylinder(Cream, 0.14f, 0.34f, 6, topRadius: 0.12f).On(0.38f, 0.66f).Turned(roll: -68).Mirrored()
        .Cone(Cream, 0.125f, 0.44f, 6).On(0.66f, 0.73f).Turned(roll: -10).Mirrored();

    /// <summary>
    /// The furnace's back face is at -0.58 - 0.22 = -0.8, where the three slits are centred, so
    /// half their depth shows. The pipes end at 0.78 + 0.75 = 1.53, just under the middle of their
    /// embers.
    /// </summary>
    protected override MeshBuilder ChestMesh() => Tunic(Color, Ink, girth: 1.35f)
        .Box(Leather, 0.56f, 0.3f, 0.06f, bevel: 0.02f).At(0, -0.04f, 0.47f).Turned(pitch: -14)
        .Box(Iron, 0.78f, 0.7f, 0.44f, bevel: 0.1f).At(0, 0.46f, -0.58f)
        .Box(Ember, 0.1f, 0.32f, 0.04f).At(-0.17f, 0.42f, -0.8f).Glowing().Repeated(3, x: 0.17f)
        .Cylinder(Iron.Darker(0.2f), 0.12f, 0.75f, 6, topRadius: 0.17f).On(0.24f, 0.78f, -0.62f).Mirrored()
        .Gem(Ember, 0.14f).At(0.24f, 1.55f, -0.62f).Scaled(1, 1.4f, 1).Glowing().Mirrored();

    protected override MeshBuilder ArmMesh() => Sleeve(Skin, radius: 0.16f)
        .Sphere(Color, 0.27f, 6).Scaled(1, 0.75f, 1).At(0, 0.06f, 0)
        .Cylinder(Iron, 0.2f, 0.16f, 6).At(0, -0.3f, 0);

    protected override MeshBuilder LegMesh() => Boot(Leather, Iron);

    /// <summary>
    /// Depths grow from the head (0.5) to the ember (0.54) to the gold bands (0.56), so each shows
    /// on the faces of the one before.
    /// </summary>
    protected override MeshBuilder WeaponMesh() => new MeshBuilder()
        .Cylinder(Leather, 0.07f, 1.2f, 6).At(0, 0.35f, 0)
        .Box(Iron, 0.86f, 0.52f, 0.5f, bevel: 0.08f).At(0, 1.05f, 0)
        .Box(Gold, 0.12f, 0.58f, 0.56f, bevel: 0.04f).At(0.3f, 1.05f, 0).Mirrored()
        .Box(Ember, 0.26f, 0.26f, 0.54f).At(0, 1.05f, 0).Turned(roll: 45).Glowing()
        .Cylinder(Ember, 0.15f, 0.06f, 6).At(0, 1.32f, 0).Glowing();
}
