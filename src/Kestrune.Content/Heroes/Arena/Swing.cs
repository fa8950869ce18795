/*
 * Describes each attack style as poses and flags, and turns them into the three clips that an
 * attack plays: In carries the body from guard to strike, Loop follows through and recovers or
 * holds the strike, and Out returns to guard. The flags Releases, Nocks and Holds change what
 * those clips contain. In also raises the events that start the trail, deal the attack and handle
 * the arrow. Puppets asks for all three clips when it builds a puppet, and Moves takes the guard
 * for its weapon layer.
 */
namespace Kestrune.Content.Heroes;

/// <summary>
/// A way of attacking, as the four poses that it passes through. Its clips are a second long, and are stretched to each
/// hero's own timing: the strike falls on the end of the first.
/// </summary>
public sealed record Swing(Pose Guard, Pose WindUp, Pose Strike, Pose FollowThrough)
{
    /// <summary>
    /// The chest swings from a yaw of 65 through -15 to -62, about 127 degrees in all, and the head
    /// turns against it in each pose to keep facing the mark. The lunge goes from 0.1 back to 0.22
    /// forwards.
    /// </summary>
    public static readonly Swing Slash = new(
        Guard: new(
            Chest: (4, 15, 0), Head: (0, -15, 0), RightArm: (-35, 15, 0), RightHand: (70, 0, 20),
            LeftArm: (-25, 0, -10)),
        WindUp: new(
            Chest: (-8, 65, 0), Head: (0, -45, 0), RightArm: (-85, 80, 0), RightHand: 115,
            LeftArm: (-60, 0, 0), Lunge: -0.1f),
        Strike: new(
            Chest: (12, -15, 0), Head: (0, 12, 0), RightArm: (-70, -5, 0), RightHand: 135,
            LeftArm: (25, 0, -25), Lunge: 0.22f),
        FollowThrough: new(
            Chest: (14, -62, 0), Head: (0, 40, 0), RightArm: (-62, -50, 0), RightHand: 135,
            LeftArm: (45, 0, -30), Lunge: 0.16f));

    public static readonly Swing Throw = new(
        Guard: new(
            Chest: (0, 22, 0), Head: (0, -22, 0), RightArm: (-115, 0, 30), RightHand: (190, 0, 60),
            LeftArm: (-35, 0, 0), LeftHand: 35),
        WindUp: new(
            Chest: (-16, 60, 0), Head: (8, -52, 0), RightArm: (-185, -35, 35), RightHand: (255, 0, 35),
            LeftArm: (-70, -20, 0), LeftHand: 70, Lunge: -0.14f),
        Strike: new(
            Chest: (16, -22, 0), Head: (-10, 20, 0), RightArm: (-100, 20, 10), RightHand: 165,
            LeftArm: (15, 0, -15), Lunge: 0.2f),
        FollowThrough: new(
            Chest: (24, -38, 0), Head: (-16, 30, 0), RightArm: (-35, -5, 0), RightHand: 120,
            LeftArm: (40, 0, -20), Lunge: 0.14f))
    { Releases = true };

    /// <summary>
    /// An underlying throw with the wrist held differently. A bare number sets pitch alone and
    /// clears the rest, so RightHand in the wind-up goes from (255, 0, 35) to (110, 0, 0). It reads
    /// Throw, and so must be declared after it.
    /// </summary>
    public static readonly Swing Lob = new(
        Guard: new(Chest: (4, 14, 0), Head: (0, -14, 0), RightArm: (-45, 20, 5), RightHand: 35, LeftArm: (-25, 0, -10)),
        WindUp: Throw.WindUp with { RightHand = 110 },
        Strike: Throw.Strike with { RightHand = 110 },
        FollowThrough: Throw.FollowThrough with { RightHand = 50 })
    { Releases = true };

    /// <summary>
    /// The body hardly moves once drawn, with chest yaws of 65, 68 and 72. The release shows in the
    /// right arm, whose yaw springs from -15 to 60.
    /// </summary>
    public static readonly Swing Draw = new(
        Guard: new(
            Chest: (0, 35, 0), Head: (0, -35, 0), RightArm: (-45, -45, 0), RightHand: (50, 0, 25),
            LeftArm: (-55, -20, 0), LeftHand: (15, 55, 80)),
        WindUp: new(
            Chest: (-6, 65, 0), Head: (0, -62, 0), RightArm: (-75, -35, 0), RightHand: (65, 0, -70),
            LeftArm: (-75, -55, 0), LeftHand: (15, 60, 85), Lunge: -0.08f),
        Strike: new(
            Chest: (-7, 68, 0), Head: (0, -65, 0), RightArm: (-75, -15, 0), RightHand: (45, 0, -80),
            LeftArm: (-75, -58, 0), LeftHand: (15, 60, 85), Lunge: -0.1f),
        FollowThrough: new(
            Chest: (-10, 72, 0), Head: (0, -65, 0), RightArm: (-70, 60, 0), RightHand: 40,
            LeftArm: (-88, -62, 0), LeftHand: (15, 70, 90), Lunge: 0.04f))
    { Nocks = true };

    /// <summary>
    /// Strike and FollowThrough lie close together, with chest yaws of -22 and -28, which lets
    /// Torch use the pair for its shudder.
    /// </summary>
    public static readonly Swing Zap = new(
        Guard: new(Chest: (2, 12, 0), Head: (0, -12, 0), RightArm: (-45, 5, 0), RightHand: 55, LeftArm: (-40, 0, -10)),
        WindUp: new(
            Chest: (-16, 35, 0), Head: (-8, -28, 0), RightArm: (-125, 20, 25), RightHand: 95,
            LeftArm: (-75, 10, 0), Lunge: -0.1f),
        Strike: new(
            Chest: (14, -22, 0), Head: (-6, 20, 0), RightArm: (-75, 15, 0), RightHand: 125,
            LeftArm: (25, 0, -35), Lunge: 0.2f),
        FollowThrough: new(
            Chest: (10, -28, 0), Head: (-6, 24, 0), RightArm: (-68, 18, 0), RightHand: 125,
            LeftArm: (35, 0, -40), Lunge: 0.14f));

    public static readonly Swing Smash = new(
        Guard: new(Chest: (4, 10, 0), Head: (0, -10, 0), RightArm: (-45, 5, 0), RightHand: 45, LeftArm: (-35, 15, 0)),
        WindUp: new(
            Chest: (-22, 25, 0), Head: (8, -20, 0), RightArm: (-150, 0, 20), RightHand: 95,
            LeftArm: (-110, 0, -20), Lunge: -0.12f),
        Strike: new(
            Chest: (28, -18, 0), Head: (-20, 14, 0), RightArm: (-60, 0, 0), RightHand: 115,
            LeftArm: (10, 0, -30), Lunge: 0.22f),
        FollowThrough: new(
            Chest: (20, -14, 0), Head: (-14, 12, 0), RightArm: (-70, 0, 0), RightHand: 110,
            LeftArm: (20, 0, -35), Lunge: 0.16f));

    /// <summary>
    /// Winds up like Smash, then holds Zap's strike. Both must be declared above, since copying
    /// from a swing that is still null would fail while the type initialises.
    /// </summary>
    public static readonly Swing Torch =
        Smash with { Strike = Zap.Strike, FollowThrough = Zap.FollowThrough, Holds = true };

    /// <summary>Whether what the right hand holds leaves it at the strike.</summary>
    public bool Releases { get; init; }

    /// <summary>Whether an arrow is nocked and the string drawn on the way to the strike, which looses it.</summary>
    public bool Nocks { get; init; }

    /// <summary>Whether it stays at the strike, shuddering, until the attack ends.</summary>
    public bool Holds { get; init; }

    /// <summary>
    /// Winds up for the first 0.62 of the clip and strikes in the remaining 0.38. Stretched to 0.5
    /// seconds, the wind-up peaks at 0.31, the trail starts at 0.35 and AEAttack comes at 0.5.
    /// AEAttack has to stay on the last key, where the strike pose is reached.
    /// </summary>
    public AnimationClip In()
    {
        var clip = Pose.Clip("AttackIn", (0, Guard), (0.62f, WindUp), (1, Strike))
            .Call<CharacterAnimationEventRetranslator>(0.7f, Custom(CharacterAnimationEvent.CHAR_003_AE_InitTrail))
            .Call<CharacterAnimationEventRetranslator>(1, events => events.AEAttack());
        // An arrow appears at the very start, the hand takes the string at 0.3, and the string is
        // let go at 1, together with the attack.
        return Nocks
            ? clip.Call<CharacterAnimationEventRetranslator>(0, Custom(CharacterAnimationEvent.CHAR_001_AE_CreateArrow))
                .Call<CharacterAnimationEventRetranslator>(0.3f, Custom(CharacterAnimationEvent.CHAR_001_AE_GrabString))
                .Call<CharacterAnimationEventRetranslator>(1, Custom(CharacterAnimationEvent.CHAR_001_AE_ReleaseString))
            : clip;
    }

    /// <summary>
    /// Sends the event by the enum value's name, as the cast clip in Moves does.
    /// </summary>
    private static Action<CharacterAnimationEventRetranslator> Custom(CharacterAnimationEvent name) =>
        events => events.AECustom(name.ToString());

    /// <summary>
    /// Starts on Strike, where In ended, so the two join without a jump.
    /// </summary>
    public AnimationClip Loop()
    {
        // Nine keys an eighth apart alternate the two poses: Strike at 0, FollowThrough at 0.125,
        // and so on to Strike at 1. The odd count makes the first and last keys agree, so the
        // shudder repeats without a seam.
        if (Holds)
            return Pose.Clip("AttackLoop",
                [.. Enumerable.Range(0, 9).Select(key => (key / 8f, key % 2 == 0 ? Strike : FollowThrough))]);

        // The guard is reached at 0.75 and held to the end, ready for the next wind-up, which
        // begins from it.
        var clip = Pose.Clip("AttackLoop", (0, Strike), (0.18f, FollowThrough), (0.75f, Guard), (1, Guard));
        // What was thrown shrinks to a hundredth of its size at once, and is back at full size by
        // 0.6, before the guard is reached.
        return Releases ? clip.On(HeroModel.Weapon).During(0, 0.6f).Scale(0.01f, 0.01f, 0.01f, 1) : clip;
    }

    /// <summary>
    /// A swing that recovers within its loop is already at Guard, so this clip only keeps it there;
    /// one that holds still has to come back from its FollowThrough.
    /// </summary>
    public AnimationClip Out() => Pose.Clip("AttackOut", (0, Holds ? FollowThrough : Guard), (1, Guard));
}
