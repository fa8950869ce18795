namespace Kestrune.Content.Heroes;

/// <summary>
/// A figure about three heads tall, facing +Z with its feet at the origin. All have the same joints, so one set of
/// clips moves any of them; each piece is modelled around its own joint.
/// </summary>
public abstract class HeroModel
{
    public const string Hips = nameof(Hips);
    public const string Chest = nameof(Chest);
    public const string Head = nameof(Head);
    public const string LeftArm = nameof(LeftArm);
    public const string RightArm = nameof(RightArm);
    public const string LeftHand = nameof(LeftHand);
    public const string RightHand = nameof(RightHand);
    public const string LeftLeg = nameof(LeftLeg);
    public const string RightLeg = nameof(RightLeg);

    /// <summary>What the right hand holds; its own +Y runs from the grip to the tip.</summary>
    public const string Weapon = nameof(Weapon);

    /// <summary>What the left hand holds, which may be nothing.</summary>
    public const string OffHand = nameof(OffHand);

    protected const float HipHeight = 0.5f;
    protected const float ArmLength = 0.44f;

    protected static readonly Color Ink = Color.Hex(0x231C3D);
    protected static readonly Color Steel = Color.Hex(0xCFD8EA);
    protected static readonly Color Iron = Color.Hex(0x565B78);
    protected static readonly Color Gold = Color.Hex(0xFFC531);
    protected static readonly Color Leather = Color.Hex(0x7A4A2E);
    protected static readonly Color Wood = Color.Hex(0xB97A45);
    protected static readonly Color Cream = Color.Hex(0xFFF4DC);

    public static AnimationClip Idle { get; } = NewIdle();

    // Every body of a model is alike, so each kind of skin is made once and shared by all.
    private BuiltSkin? _armedSkin;
    private BuiltSkin? _bareSkin;
    private Mesh? _weapon;

    public abstract string CodeName { get; }

    /// <summary>The one colour by which the hero is known.</summary>
    public abstract Color Color { get; }

    protected virtual Color Skin => Color.Hex(0xFFCFA0);
    protected virtual Color Glove => Skin;
    protected virtual float ShoulderWidth => 0.46f;

    /// <summary>How the weapon lies in the hand at rest: pitch, yaw and roll.</summary>
    protected virtual Vector3 Grip => new(35, 30, 0);

    /// <summary>A clip like <see cref="Idle"/> that is shared with nobody, so events may be added to it.</summary>
    public static AnimationClip NewIdle() => new AnimationClip("Idle", 1.8f).Looping()
        .On(Chest).Squash(1, 1.035f, 1)
        .On(Head).Pitch(0, -3, 0)
        .On(LeftArm).Roll(0, -5, 0)
        .On(RightArm).Roll(0, 5, 0);

    /// <param name="armed">False leaves the weapon's joint bare, for a weapon that is drawn by itself.</param>
    public SceneObject Build(RenderMaterial? material = null, bool armed = true)
    {
        ref var skin = ref armed ? ref _armedSkin : ref _bareSkin;
        if (skin is not null)
            return Joints(armed, dressed: false).Skinned(skin.Mesh, skin.Bones, material);
        var figure = Joints(armed, dressed: true).Skinned(material);
        var renderer = figure.GetInChildren<SkinnedRenderer>()!;
        skin = new BuiltSkin(renderer.Mesh!, Array.ConvertAll(renderer.Bones, bone => bone!.Name));
        return figure;
    }

    public SceneObject BuildWeapon() =>
        new SceneObject(Weapon).With(new MeshRenderer(_weapon ??= WeaponMesh().ToMesh(Weapon)));

    /// <summary>The head and shoulders, for small places.</summary>
    public Sprite Portrait() => Picture(new Vector3(-0.7f, 1.75f, 3.1f), new Vector3(0, 1.56f, 0), 256);

    /// <summary>The whole figure, boots and all, for the big cards.</summary>
    public Sprite Illustration() => Picture(new Vector3(-1.6f, 1.85f, 5.3f), new Vector3(0.1f, 1.3f, 0), 640);

    protected abstract MeshBuilder HeadMesh();
    protected abstract MeshBuilder ChestMesh();
    protected abstract MeshBuilder WeaponMesh();
    protected virtual MeshBuilder? OffHandMesh() => null;
    protected virtual MeshBuilder ArmMesh() => Sleeve(Color);
    protected virtual MeshBuilder LegMesh() => Boot(Color.Hex(0x3D3A5C), Leather);

    /// <summary>A bare head with bright eyes, standing on the neck.</summary>
    /// <param name="frown">Degrees by which the brows dip towards the nose.</param>
    protected MeshBuilder Face(Color brows, float frown) => new MeshBuilder()
        .Box(Skin, 0.78f, 0.66f, 0.7f, bevel: 0.16f).On()
        .Box(Color.White, 0.17f, 0.19f, 0.02f).At(0.15f, 0.33f, 0.348f).Mirrored()
        .Box(Ink, 0.105f, 0.155f, 0.02f).At(0.135f, 0.325f, 0.356f).Mirrored()
        .Box(Color.White, 0.04f, 0.045f, 0.02f).At(0.15f, 0.365f, 0.362f).Glowing().Mirrored()
        .Box(brows, 0.21f, 0.055f, 0.04f).At(0.155f, 0.445f, 0.355f).Turned(roll: frown).Mirrored()
        .Gem(Skin.Darker(0.08f), 0.055f).At(0, 0.245f, 0.355f)
        .Gem(Skin, 0.09f).At(0.4f, 0.29f, 0).Scaled(0.6f, 1, 1).Mirrored();

    protected static MeshBuilder Smile() => new MeshBuilder()
        .Extrusion(Color.Hex(0xA63D32), 0.02f, (-0.1f, 0), (-0.05f, -0.05f), (0.05f, -0.05f), (0.1f, 0))
        .At(0, 0.195f, 0.35f);

    protected static MeshBuilder Tunic(Color cloth, Color belt, float girth = 1) => new MeshBuilder()
        .Lathe(cloth, 8, (0.43f, -0.1f), (0.35f, 0.18f), (0.41f, 0.52f), (0.24f, 0.72f)).Scaled(girth, 1, 0.85f * girth)
        .Cylinder(belt, 0.39f, 0.13f).Scaled(girth, 1, 0.86f * girth).At(0, 0.17f, 0)
        .Box(Gold, 0.18f, 0.17f, 0.08f, bevel: 0.02f).At(0, 0.17f, 0.32f * girth);

    protected static MeshBuilder Sleeve(Color cloth, float radius = 0.115f) => new MeshBuilder()
        .Sphere(cloth, radius * 1.4f, 6)
        .Cylinder(cloth, radius, 0.34f, 6).At(0, -0.2f, 0);

    protected static MeshBuilder Boot(Color trousers, Color boot) => new MeshBuilder()
        .Cylinder(trousers, 0.13f, 0.34f, 6).At(0, -0.15f, 0)
        .Cylinder(boot.Lighter(0.2f), 0.165f, 0.08f, 6).At(0, -0.26f, 0)
        .Box(boot, 0.29f, 0.22f, 0.42f, bevel: 0.07f).On(0, -HipHeight, 0.06f);

    protected static MeshBuilder Cape(Color cloth, float length) => new MeshBuilder()
        .Extrusion(cloth, 0.06f, (-0.3f, 0), (-0.48f, -length), (-0.16f, 0.1f - length), (0, -length),
            (0.16f, 0.1f - length), (0.48f, -length), (0.3f, 0))
        .Shaded(cloth.Darker(0.25f)).At(0, 0.66f, -0.3f).Turned(pitch: 16);

    /// <param name="dressed">False leaves out the meshes, for a figure whose skin is made already.</param>
    private SceneObject Joints(bool armed, bool dressed) => new SceneObject(CodeName)
        .Containing(new SceneObject(Hips).At(0, HipHeight, 0).Containing(
            Joint(LeftLeg, dressed).At(-0.19f, 0, 0),
            Joint(RightLeg, dressed).At(0.19f, 0, 0),
            Joint(Chest, dressed).Containing(
                Joint(Head, dressed).At(0, 0.66f, 0),
                Arm(LeftArm, LeftHand, side: -1, Joint(OffHand, dressed), dressed),
                Arm(RightArm, RightHand, side: 1, Joint(Weapon, dressed && armed).Turned(Grip.Y, Grip.X, Grip.Z),
                    dressed))));

    private SceneObject Joint(string name, bool dressed) =>
        (dressed ? MeshOf(name) : null) is { } mesh ? mesh.ToObject(name) : new SceneObject(name);

    private MeshBuilder? MeshOf(string joint) => joint switch
    {
        LeftLeg or RightLeg => LegMesh(),
        Chest => ChestMesh(),
        Head => HeadMesh(),
        LeftArm or RightArm => ArmMesh(),
        LeftHand or RightHand => new MeshBuilder().Sphere(Glove, 0.15f, 6),
        OffHand => OffHandMesh(),
        Weapon => WeaponMesh(),
        _ => null,
    };

    private SceneObject Arm(string arm, string hand, int side, SceneObject held, bool dressed) =>
        Joint(arm, dressed).At(side * ShoulderWidth, 0.55f, 0).Turned(pitch: -14, roll: side * 14).Containing(
            Joint(hand, dressed).At(0, -ArmLength, 0).Containing(held));

    private PictureSprite Picture(Vector3 from, Vector3 at, int size) =>
        new(new Photograph(() => Build(), Viewpoint.Looking(from, at) with { FieldOfView = 30 }, size, size));

    /// <summary>A figure's skinned mesh, and the names of its bones in the mesh's order.</summary>
    private sealed record BuiltSkin(Mesh Mesh, string[] Bones);
}
