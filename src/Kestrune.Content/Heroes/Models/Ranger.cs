/*
 * Models the archer with the arrow as her weapon and the bow as her off-hand piece. The bow's
 * place, turn and nocks are shared constants, because the string comes in two forms that must both
 * meet the same stave: a beam baked into OffHandMesh when IsStrung, or the separate object from
 * LooseString. A caller that wants the loose one builds an unstrung Ranger and hangs the string on
 * the OffHand joint itself.
 */
namespace Kestrune.Content.Heroes;

/// <summary>A hooded archer with a feather, a cloak, a quiver and a great bow in her left hand.</summary>
public sealed class Ranger : HeroModel
{
    private static readonly Color Hair = Color.Hex(0xF0792B);
    private static readonly Color Feather = Color.Hex(0xFF4D5E);
    /// <summary>
    /// Both nocks lie within the tips of the Stave outline, which at height 0.8 spans x from -0.34
    /// to -0.22. Move one and the other has to follow.
    /// </summary>
    private static readonly Vector3 UpperNock = new(-0.31f, 0.8f, 0);
    private static readonly Vector3 LowerNock = new(-0.31f, -0.8f, 0);
    private static readonly Vector3 BowPlace = new(-0.08f, 0.28f, 0.14f);
    private static readonly (float Yaw, float Pitch, float Roll) BowTurn = (-172, -22, -6);

    /// <summary>Whether the string is part of the mesh. A <see cref="LooseString"/> can be drawn back.</summary>
    public bool IsStrung { get; init; } = true;

    public override string CodeName => "RANGER";
    public override Color Color => Color.Hex(0x1F9E5C);

    protected override Color Glove => Leather;
    /// <summary>
    /// The arm already leans by -14, so a pitch of 100 leaves the arrow at about 86 degrees from
    /// upright, nearly level and pointing forward.
    /// </summary>
    protected override Vector3 Grip => new(100, 0, 0);

    public static MeshBuilder Arrow() => new MeshBuilder()
        .Cylinder(Cream, 0.03f, 0.95f, 5).At(0, 0.25f, 0)
        .Cone(Steel, 0.1f, 0.26f, 4).At(0, 0.82f, 0)
        .Extrusion(Feather, 0.03f, (0, 0.08f), (-0.12f, -0.08f), (-0.12f, -0.26f), (0, -0.16f), (0.12f, -0.26f),
            (0.12f, -0.08f));

    /// <summary>For the left hand: a string that runs through its middle, wherever that is taken.</summary>
    public static SceneObject LooseString(out SceneObject middle)
    {
        middle = new SceneObject("Middle");
        var (upper, lower) = (new SceneObject("Upper nock").At(UpperNock), new SceneObject("Lower nock").At(LowerNock));
        var line = new Line { Width = 0.03f, Color = Cream };
        // Rest sits halfway between the nocks, at (-0.31, 0, 0), and middle has no offset from it.
        // The string is therefore straight while middle hangs there, and bends once middle is
        // moved to another parent, such as a hand.
        return new SceneObject("Bowstring").At(BowPlace).Turned(BowTurn.Yaw, BowTurn.Pitch, BowTurn.Roll)
            .With(line, new LineRendererAttach { line = line, pos1 = upper, pos2 = middle, pos3 = lower })
            .Containing(upper, lower, new SceneObject("Rest").At((UpperNock + LowerNock) / 2).Containing(middle));
    }

    /// <summary>
    /// The hood's front face stops at -0.12 + 0.36 = 0.24, short of the face at 0.35, so the eyes
    /// stay clear; the brim above reaches out to 0.43.
    /// </summary>
    protected override MeshBuilder HeadMesh() => Face(Hair.Darker(0.3f), frown: 6)
        .Add(Smile())
        .Box(Color, 0.98f, 0.84f, 0.72f, bevel: 0.24f).At(0, 0.4f, -0.12f)
        .Box(Color.Lighter(0.15f), 0.8f, 0.16f, 0.34f, bevel: 0.07f).At(0, 0.7f, 0.26f).Turned(pitch: 12)
        .Cone(Color, 0.33f, 0.7f, 6).On(0, 0.6f, -0.28f).Turned(pitch: -62)
        .Extrusion(Hair, 0.07f, (-0.36f, 0.64f), (-0.38f, 0.34f), (-0.22f, 0.52f), (-0.02f, 0.48f), (0.08f, 0.56f),
            (0.3f, 0.5f), (0.38f, 0.36f), (0.36f, 0.64f))
        .At(0, 0, 0.34f)
        .Extrusion(Feather, 0.05f, (0, 0), (-0.12f, 0.3f), (0, 0.72f), (0.12f, 0.3f))
        .At(-0.4f, 0.62f, 0).Turned(pitch: -24, roll: 24);

    /// <summary>
    /// Inside the quiver's own builder, Around(3) repeats just the arrow, 120 degrees apart. The
    /// roll of 175 turns the feathers up, and the outer At and Turned then move quiver and arrows
    /// as one.
    /// </summary>
    protected override MeshBuilder ChestMesh() => Tunic(Color.Lighter(0.12f), Leather, girth: 0.92f)
        .Lathe(Color, 8, (0.5f, 0.48f), (0.26f, 0.74f)).Scaled(1, 1, 0.85f)
        .Gem(Gold, 0.08f).At(0, 0.53f, 0.39f)
        .Add(Cape(Color, length: 0.95f))
        .Add(new MeshBuilder()
            .Cylinder(Leather, 0.15f, 0.62f, 6)
            .Add(Arrow()).Scaled(0.8f).At(0.06f, 0.5f, 0).Turned(roll: 175).Around(3))
        .At(0.24f, 0.56f, -0.56f).Turned(roll: -30);

    protected override MeshBuilder ArmMesh() => Sleeve(Cream).Cylinder(Leather, 0.135f, 0.16f, 6).At(0, -0.28f, 0);

    protected override MeshBuilder WeaponMesh() => new MeshBuilder().Add(Arrow()).Scaled(0.85f);

    /// <summary>
    /// IsStrung is read while the mesh is made, and the finished skin is kept, so it has to be
    /// settled before the first Build; being init-only, it is.
    /// </summary>
    protected override MeshBuilder OffHandMesh() => new MeshBuilder()
        .Add(IsStrung ? Stave().Beam(Cream, LowerNock, UpperNock, 0.025f) : Stave())
        .At(BowPlace).Turned(yaw: BowTurn.Yaw, pitch: BowTurn.Pitch, roll: BowTurn.Roll);

    private static MeshBuilder Stave() => new MeshBuilder()
        .Extrusion(
            Wood, 0.1f, (0.1f, 0), (0.08f, 0.4f), (-0.22f, 0.8f), (-0.16f, 1.02f), (-0.34f, 0.8f), (-0.08f, 0.36f),
            (-0.06f, 0), (-0.08f, -0.36f), (-0.34f, -0.8f), (-0.16f, -1.02f), (-0.22f, -0.8f), (0.08f, -0.4f))
        .Gem(Gold, 0.11f).At(0, -0.38f, 0).Repeated(2, y: 0.76f);
}
