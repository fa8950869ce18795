/*
 * Holds the animation clips that all puppets share, and the state graph that chooses between them.
 * Graph builds a graph for one Swing: a base layer for the whole body, driven by PuppetParameters,
 * and a weapon layer over the upper body that holds the swing's guard. The cast clips and the two
 * masks stay out of the graph; Puppets hands them to the animation controller, next to the swing's
 * attack clips. Some clips also call audio, dust and event components at set times.
 */
namespace Kestrune.Content.Heroes;

/// <summary>How every figure stands, runs, jumps, climbs, casts, falls and cheers.</summary>
public static class Moves
{
    /// <summary>The state of standing, walking and running, which every other move comes back to.</summary>
    private const string Travel = nameof(Travel);

    /// <summary>The weapon layer's empty state, which leaves the arms to a climb, a zipline, a death or a cheer.</summary>
    private const string HandsFull = nameof(HandsFull);

    /// <summary>Attacks and casts move this while the legs run on.</summary>
    public static readonly AnimationMask UpperBody = new("UpperBody", HeroModel.Chest);

    /// <summary>
    /// Rooted at the hips, so it takes in the legs too; Puppets passes it as the mask for a
    /// character that is not moving.
    /// </summary>
    public static readonly AnimationMask WholeBody = new("WholeBody", HeroModel.Hips);

    /// <summary>
    /// The joint between the cast clips: CastIn ends on it, CastLoop starts and ends on it, and
    /// CastOut starts from it, so they follow one another without a jump. It must stay above them.
    /// Pose is a struct, so a clip initialised earlier would silently read a pose with all joints
    /// at rest.
    /// </summary>
    private static readonly Pose Gathering = new(
        Chest: -10, Head: -12, RightArm: (-50, 30, 25), RightHand: 50, LeftArm: (-140, 0, -25));

    // A bow's arrow is put away while the hand is busy.
    public static AnimationClip CastIn { get; } = Pose.Clip(
            "CastIn", (0, new Pose(Chest: 12, LeftArm: 30)), (0.2f, Gathering))
        .Call<CharacterAnimationEventRetranslator>(
            0, events => events.AECustom(nameof(CharacterAnimationEvent.CHAR_001_AE_Casting)));

    /// <summary>
    /// The first and last keys are the same pose, so the loop has no seam; the arm and chest drift
    /// away and back once a second.
    /// </summary>
    public static AnimationClip CastLoop { get; } = Pose.Clip(
        "CastLoop", (0, Gathering), (0.5f, Gathering with { Chest = (-14, -10, 0), LeftArm = (-155, 0, -35) }),
        (1, Gathering));

    /// <summary>
    /// Ends on the default pose, with every joint at rest and no lunge.
    /// </summary>
    public static AnimationClip CastOut { get; } = Pose.Clip(
        "CastOut", (0, Gathering), (0.1f, new Pose(Chest: (16, 25, 0), LeftArm: -80, Lunge: 0.15f)), (0.3f, default));

    /// <summary>
    /// Plays once. If the character is still in the air when its 0.45 seconds are over, the graph
    /// moves on to Fall.
    /// </summary>
    private static AnimationClip Jump { get; } = new AnimationClip("Jump", 0.45f)
        .On(HeroModel.Hips).Squash(0.8f, 1.18f, 1.06f, 1).Pitch(0, -6, 8)
        .On(HeroModel.LeftLeg).Pitch(20, -45, -70).MoveY(0, 0.08f, 0.14f)
        .On(HeroModel.RightLeg).Pitch(20, 40, -30).MoveY(0, 0, 0.12f)
        .On(HeroModel.LeftArm).Roll(0, -95, -65)
        .On(HeroModel.RightArm).Roll(0, 60, 45)
        .On(HeroModel.RightHand).Roll(0, -75, -65)
        .Call<CharacterAnimationEventRetranslator>(0, events => events.AEJump());

    /// <summary>
    /// Like the other looping moves here, each track ends on the value it began with. Break that
    /// and the limb snaps once per cycle.
    /// </summary>
    private static AnimationClip Fall { get; } = new AnimationClip("Fall", 0.4f).Looping()
        .On(HeroModel.Head).Pitch(12)
        .On(HeroModel.LeftLeg).Pitch(-35, -10, -35)
        .On(HeroModel.RightLeg).Pitch(10, 30, 10)
        .On(HeroModel.LeftArm).Roll(-85, -110, -85)
        .On(HeroModel.RightArm).Roll(65, 50, 65)
        .On(HeroModel.RightHand).Roll(-80);

    /// <summary>
    /// It begins already squashed and does not recover within the clip; the fade back into travel
    /// straightens the body. PlayParticleSystem(0) means the first emitter in the puppet's
    /// ParticleEventsHandler, which is its landing dust.
    /// </summary>
    private static AnimationClip Land { get; } = new AnimationClip("Land", 0.12f)
        .On(HeroModel.Hips).Squash(0.74f, 0.82f).MoveY(-0.13f, -0.09f)
        .On(HeroModel.Chest).Pitch(16)
        .Call<AudioAnimationCharacterController>(0.01f, audio => audio.AEFootStep())
        .Call<ParticleEventsHandler>(0.01f, dust => dust.PlayParticleSystem(0));

    /// <summary>
    /// The arms work half a cycle apart, and each arm is at its highest, -150, when the opposite
    /// leg is at -65.
    /// </summary>
    private static AnimationClip Climb { get; } = new AnimationClip("Climb", 0.5f).Looping()
        .On(HeroModel.Head).Pitch(-20)
        .On(HeroModel.LeftArm).Pitch(-150, -85, -150)
        .On(HeroModel.RightArm).Pitch(-85, -150, -85)
        .On(HeroModel.LeftLeg).Pitch(-10, -65, -10)
        .On(HeroModel.RightLeg).Pitch(-65, -10, -65);

    private static AnimationClip Hang { get; } = new AnimationClip("Hang", 0.7f).Looping()
        .On(HeroModel.Hips).Pitch(-8, -18, -8)
        .On(HeroModel.LeftArm).Roll(-150)
        .On(HeroModel.RightArm).Roll(60)
        .On(HeroModel.LeftLeg).Pitch(-40, -20, -40)
        .On(HeroModel.RightLeg).Pitch(-20, -45, -20);

    /// <summary>
    /// The hips tip past flat to -96, rebound to -84 and settle at -90, while the height makes a
    /// matching small bounce. The clip does not loop, and the graph leaves it only when Dead turns
    /// false.
    /// </summary>
    private static AnimationClip Die { get; } = new AnimationClip("Die", 0.75f)
        .On(HeroModel.Hips).Pitch(0, -55, -96, -84, -90).MoveY(0, 0.75f, -0.14f, 0.04f, -0.12f).MoveZ(0, -0.3f, -0.4f)
        .On(HeroModel.Head).Yaw(0, 0, 35)
        .On(HeroModel.LeftArm).Roll(0, -110, -70)
        .On(HeroModel.RightArm).Roll(0, 110, 65)
        .On(HeroModel.RightHand).Pitch(0, -25)
        .On(HeroModel.LeftLeg).Pitch(0, -60, -8).Roll(0, -16)
        .On(HeroModel.RightLeg).Pitch(0, -35, 0).Roll(0, 16);

    private static AnimationClip Cheer { get; } = new AnimationClip("Cheer", 0.6f).Looping()
        .On(HeroModel.Hips).MoveY(-0.06f, 0.5f, -0.06f).Squash(0.88f, 1.1f, 0.88f)
        .On(HeroModel.Head).Pitch(-8, -22, -8)
        .On(HeroModel.LeftArm).Roll(-85, -130, -85)
        .On(HeroModel.RightArm).Roll(70, 110, 70)
        .On(HeroModel.RightHand).Roll(-85, -125, -85);

    /// <summary>
    /// Builds a new graph from the shared clips; only the guard pose differs from one swing to
    /// another.
    /// </summary>
    public static AnimationGraph Graph(Swing swing)
    {
        var (dead, airborne) = (When.True(PuppetParameters.Dead), When.True(PuppetParameters.Airborne));
        var (climbing, hanging) = (When.True(PuppetParameters.ClimbingLadder), When.True(PuppetParameters.Zipline));
        // Standing lies at 0 and a full run at 0.4 either way, with blends between. Run(-1) keeps
        // the same leg cycle and reverses the lean: the hips' pitch goes from 11 to -11 and the
        // head's from -8 to 8.
        var travel = new ClipBlend(
            PuppetParameters.ForwardMotion, (-0.4f, Run(-1)), (0, HeroModel.Idle), (0.4f, Run(1)));
        // AtEase has no tracks, so at a CombatReady of 0 this adds no pose, and at 1 it holds the
        // swing's guard.
        var guard = new ClipBlend(
            PuppetParameters.CombatReady, (0, new AnimationClip("AtEase")), (1, Pose.Clip("Guard", (0, swing.Guard))));
        // Interruptions and landings are declared under the short fade of 0.06, falling and the
        // returns to Travel under 0.15. Jump goes to Land only with both Airborne and Jump false,
        // or it could land before it had left the ground; walking off a ledge reaches Fall
        // straight from Travel. In the weapon layer Guard asks only that Dead be false, which also
        // holds during a climb, a zipline or a cheer, so the HandsFull rules need to stay ahead of
        // it.
        return new AnimationGraph()
            .Parameter(PuppetParameters.ForwardMotion, 0).Parameter(PuppetParameters.CombatReady, 0)
            .State(Travel, travel, speed: nameof(PuppetParameters.MovementMultiplier))
            .State(Jump).State(Fall).State(Land).State(Hang).State(Die).State(Cheer)
            .State(Climb, speed: nameof(PuppetParameters.ClimbingMultiplier))
            .Fading(0.06f)
            .GoFromAny(Die.Name, dead)
            .GoFromAny(Climb.Name, climbing)
            .GoFromAny(Hang.Name, hanging)
            .GoFromAny(Jump.Name, When.True(PuppetParameters.Jump))
            .GoFromAny(Cheer.Name, When.True(PuppetParameters.Win))
            .Go(Jump.Name, Land.Name, When.False(PuppetParameters.Airborne), When.False(PuppetParameters.Jump))
            .Go(Fall.Name, Land.Name, When.False(PuppetParameters.Airborne))
            .Fading(0.15f)
            .Go(Travel, Fall.Name, airborne)
            .Go(Jump.Name, Fall.Name, When.Finished)
            .Go(Land.Name, Travel, When.Finished)
            .Go(Climb.Name, Travel, When.False(PuppetParameters.ClimbingLadder))
            .Go(Hang.Name, Travel, When.False(PuppetParameters.Zipline))
            .Go(Die.Name, Travel, When.False(PuppetParameters.Dead))
            .Go(Cheer.Name, Travel, When.False(PuppetParameters.Win))
            .Layer("Weapon", UpperBody)
            .State("Guard", guard).State(HandsFull)
            .GoFromAny(HandsFull, dead).GoFromAny(HandsFull, climbing).GoFromAny(HandsFull, hanging)
            .GoFromAny(HandsFull, When.True(PuppetParameters.Win))
            .GoFromAny("Guard", When.False(PuppetParameters.Dead));
    }

    /// <param name="way">1 forwards, -1 backwards.</param>
    private static AnimationClip Run(float way) => new AnimationClip("Run", 0.5f).Looping()
        .On(HeroModel.Hips).MoveY(-0.03f, 0.13f, -0.03f, 0.13f, -0.03f).Pitch(11 * way).Roll(-3, 3, -3)
        .On(HeroModel.Chest).Yaw(-11, 11, -11)
        .On(HeroModel.Head).Pitch(-8 * way).Yaw(8, -8, 8)
        .On(HeroModel.LeftLeg).Pitch(-58, 52, -58).MoveY(0.06f, 0, 0.06f)
        .On(HeroModel.RightLeg).Pitch(52, -58, 52).MoveY(0, 0.06f, 0)
        .On(HeroModel.LeftArm).Pitch(52, -42, 52).Roll(-10)
        .On(HeroModel.RightArm).Pitch(-22, 34, -22).Roll(12)
        .Call<AudioAnimationCharacterController>(0.02f, audio => audio.AEFootStep())
        .Call<AudioAnimationCharacterController>(0.27f, audio => audio.AEFootStep());
}
