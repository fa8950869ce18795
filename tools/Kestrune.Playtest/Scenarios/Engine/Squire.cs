/*
 * Builds a figure from simple shapes and animates it by watching its own movement. Model gives the
 * bare jointed body, enough for a portrait, while Create adds the animator, a shadow and this
 * behaviour. Each update compares the position with the last one and sets the flag that switches
 * between idle and run. No carrier has to report its speed, so a physics body and a navigation
 * agent work alike.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>A jointed figure who breathes at rest, and runs when whatever carries him moves.</summary>
public sealed class Squire : Behaviour
{
    /// <summary>
    /// Has to match the flag named in the graph's toggle.
    /// </summary>
    private static readonly AnimationName Running = "Running";
    private static readonly Color Skin = Color.Hex(0xFFCFA0);
    private static readonly Color Steel = Color.Hex(0xCFD8EA);
    private static readonly Color Leather = Color.Hex(0x7A4A2E);

    /// <summary>
    /// Each looping track ends on the value it began with, so the cycle closes without a jerk. Arms
    /// swing against the leg on their side, and the chest rises twice a cycle, once for each
    /// stride.
    /// </summary>
    private static readonly AnimationGraph Moves = new AnimationGraph()
        .State(new AnimationClip("Idle", 1.8f).Looping()
            .On("Chest").Squash(1, 1.04f, 1)
            .On("Head").Pitch(0, -4, 0))
        .State(new AnimationClip("Run", 0.5f).Looping()
            .On("Chest").MoveY(0, 0.09f, 0, 0.09f, 0).Pitch(10).Yaw(-9, 9, -9)
            .On("LeftArm").Pitch(40, -40, 40)
            .On("RightArm").Pitch(-40, 30, -40)
            .On("LeftLeg").Pitch(-50, 50, -50)
            .On("RightLeg").Pitch(50, -50, 50))
        .Fading(0.12f)
        .Toggle("Idle", "Run", "Running");

    private Vector3 _last;

    public Animator Animator { get; } = new(Moves);

    public static SceneObject Create(Color color)
    {
        var squire = new Squire();
        return Model(color).With(squire, squire.Animator, Decal.BlobShadow(0.7f));
    }

    /// <summary>
    /// The object names are what the clips look up, so renaming a part stops its animation. Head
    /// and arms are children of the chest and follow its bounce and lean; the legs are not.
    /// </summary>
    public static SceneObject Model(Color color) => new SceneObject("Squire").Containing(
        Leg().ToObject("LeftLeg").At(-0.19f, 0.5f, 0),
        Leg().ToObject("RightLeg").At(0.19f, 0.5f, 0),
        Chest(color).ToObject("Chest").At(0, 0.5f, 0).Containing(
            Head(color).ToObject("Head").At(0, 0.68f, 0),
            Arm(color).Add(Shield(color)).At(-0.14f, -0.35f, 0.12f).Turned(-50, 90)
                .ToObject("LeftArm").At(-0.45f, 0.56f, 0),
            Arm(color).Add(Sword()).At(0.04f, -0.44f, 0).Turned(45, 35).ToObject("RightArm").At(0.45f, 0.56f, 0)))
        .Skinned();

    /// <summary>
    /// Starting from the current position keeps the first update from taking the placement for a
    /// movement.
    /// </summary>
    protected override void OnEnable() => _last = SceneObject.Position;

    protected override void OnUpdate()
    {
        // Scaling by the frame time makes this a speed limit of 0.5 units a second at any frame
        // rate. At 60 frames a second, a walker at speed 5 moves 0.083 against a limit of 0.008.
        Animator.SetBool(Running, Vector3.Distance(SceneObject.Position, _last) > Clock.Delta * 0.5f);
        _last = SceneObject.Position;
    }

    /// <summary>
    /// Modelled downwards from the hip at zero to a sole at -0.5, so that it swings from the top
    /// and, attached at height 0.5, just reaches the ground.
    /// </summary>
    private static MeshBuilder Leg() => new MeshBuilder()
        .Cylinder(Color.Hex(0x3D3A5C), 0.13f, 0.34f, 6).At(0, -0.15f, 0)
        .Box(Leather, 0.29f, 0.22f, 0.42f, bevel: 0.07f).On(0, -0.5f, 0.06f);

    private static MeshBuilder Chest(Color color) => new MeshBuilder()
        .Lathe(color, 8, (0.43f, -0.08f), (0.35f, 0.18f), (0.41f, 0.52f), (0.24f, 0.72f)).Scaled(1, 1, 0.85f)
        .Cylinder(Leather, 0.39f, 0.13f).Scaled(1, 1, 0.86f).At(0, 0.17f, 0)
        .Box(Theme.Primary, 0.18f, 0.17f, 0.08f).At(0, 0.17f, 0.32f);

    private static MeshBuilder Head(Color color) => new MeshBuilder()
        .Box(Skin, 0.74f, 0.62f, 0.68f, bevel: 0.15f).On()
        .Box(Color.Hex(0x231C3D), 0.09f, 0.16f, 0.02f).At(0.14f, 0.32f, 0.34f).Mirrored()
        .Box(Color.Hex(0xC4573F), 0.14f, 0.035f, 0.02f).At(0, 0.17f, 0.34f)
        .Lathe(Steel, 10, (0.5f, 0), (0.5f, 0.08f), (0.45f, 0.1f), (0.38f, 0.3f), (0.2f, 0.43f), (0, 0.46f))
        .On(0, 0.44f).Turned(pitch: -10)
        .Capsule(color, 0.14f, 0.7f, 6).At(0, 0.92f, -0.2f).Turned(pitch: 70).Scaled(0.8f, 1, 1.2f);

    /// <summary>
    /// The hand is centred at -0.44, the height at which Model fixes the sword, so change the two
    /// together.
    /// </summary>
    private static MeshBuilder Arm(Color color) => new MeshBuilder()
        .Sphere(Steel, 0.19f, 6)
        .Cylinder(color.Darker(0.2f), 0.11f, 0.34f, 6).At(0, -0.22f, 0)
        .Sphere(Skin, 0.15f, 6).At(0, -0.44f, 0);

    /// <summary>
    /// The origin is the grip: the guard sits at 0.19 and the blade runs from 0.2 to 1.3, so
    /// turning the sword pivots it in the hand.
    /// </summary>
    private static MeshBuilder Sword() => new MeshBuilder()
        .Extrusion(Color.White, 0.07f, (-0.11f, 0.2f), (-0.15f, 1.05f), (0, 1.3f), (0.15f, 1.05f), (0.11f, 0.2f))
        .Shaded(Steel)
        .Box(Theme.Primary, 0.5f, 0.11f, 0.15f, bevel: 0.03f).At(0, 0.19f, 0);

    private static MeshBuilder Shield(Color color) => new MeshBuilder()
        .Cylinder(Theme.Primary, 0.4f, 0.08f)
        .Cylinder(color, 0.32f, 0.12f)
        .Gem(Steel, 0.12f).At(0, 0.04f, 0);
}
