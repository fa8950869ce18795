/*
 * Registers a puppet template for each hero in HeroModels.All: a root object that carries the
 * moves, the shadow and the sounds, around a figure with an entrance animation of its own.
 * Register sends a Ranger through Archer, which hangs a loose bowstring on her and adds the
 * component that works it; the rest go straight to Build. Graph wires either set of clips into the
 * same four states. Clip events find the sound and bow components by type, so a puppet must carry
 * the ones its clips call.
 */
namespace Kestrune.Content.Heroes;

/// <summary>The heroes as they stand in the menus and on the podium.</summary>
public static class MenuPuppets
{
    private const string Leap = nameof(Leap);
    private const string Landing = nameof(Landing);

    private static readonly AnimationClip Intro = new AnimationClip("Intro", 1.3f)
        .On(HeroModel.RightArm).Pitch(0, 25, -130, -120, -120, 0)
        .On(HeroModel.Weapon).Pitch(0, 0, 80, 80, 80, 0)
        .On(HeroModel.LeftArm).Roll(0, 0, -35, -30, -30, 0)
        .On(HeroModel.Chest).Yaw(0, 20, -14, -10, -10, 0)
        .On(HeroModel.Hips).MoveY(0, -0.08f, 0.18f, 0, 0, 0);

    private static readonly AnimationClip BreakIdle = new AnimationClip("BreakIdle", 3)
        .On(HeroModel.Head).Yaw(0, 40, 40, -40, -40, 0)
        .On(HeroModel.Chest).Yaw(0, 12, 12, -12, -12, 0)
        .On(HeroModel.RightArm).Pitch(0, -20, -25, -10, -15, 0);

    private static readonly AnimationClip Appear = new AnimationClip("Appear", 0.25f).Eased(Ease.OutBack)
        .Scale(0.6f, 1);

    /// <summary>
    /// Static fields are set in the order they stand, and Graph reads BreakIdle, so both graphs
    /// must stay below the clips or they would be built with null.
    /// </summary>
    private static readonly AnimationGraph Moves = Graph(HeroModel.Idle, Intro, Upgrade());

    // A move that cuts her shot short takes the string out of her hand.
    private static readonly AnimationGraph ArcherMoves =
        Graph(RestingTheBow(HeroModel.NewIdle()), Shot(Swing.Draw), RestingTheBow(Upgrade()));

    public static void Register(ContentLibrary library)
    {
        foreach (var hero in HeroModels.All)
        {
            library.AddTemplate(
                $"{hero.GetType().Name}MenuPuppet", () => hero is Ranger ? Archer() : Build(hero.Build(), Moves));
        }
    }

    /// <summary>
    /// The two animators have separate work: the root's drives the joints, while Appear scales just
    /// the figure, so the shadow beside it keeps its size.
    /// </summary>
    private static SceneObject Build(SceneObject figure, AnimationGraph moves) => new SceneObject()
        .With(new Animator(moves), Decal.BlobShadow(0.8f))
        .With(new AnimatorAudioAgentController
        {
            _audioEventDatas = new() { [Leap] = HeroSounds.Jump, [Landing] = HeroSounds.Step },
        })
        .Containing(figure.With(new Animator(Appear)));

    private static SceneObject Archer()
    {
        // The Ranger in HeroModels.All is strung, and the string in her skin would show beside the
        // loose one.
        var figure = new Ranger { IsStrung = false }.Build();
        figure.FindDescendant(HeroModel.OffHand)!.Containing(Ranger.LooseString(out var middle));
        return Build(figure, ArcherMoves).With(new CustomArcherMenuVFX
        {
            rightIndexFinger = figure.FindDescendant(HeroModel.RightHand)!,
            midBowStringOriginalParent = middle.Parent!,
            midBowString = middle,
        });
    }

    private static AnimationGraph Graph(AnimationClip idle, AnimationClip intro, AnimationClip upgrade) =>
        new AnimationGraph()
            .Fading(0.15f)
            .State(idle)
            .State(intro, then: "Idle")
            .State(BreakIdle, then: "Idle")
            .State(upgrade, then: "Idle")
            .Go("Intro", "Idle", When.Trigger("Idle"))
            .Go("BreakIdle", "Idle", When.Trigger("Idle"))
            .Go("Idle", "Intro", When.Trigger("Intro"))
            .Go("Idle", "BreakIdle", When.Trigger("BreakIdle"))
            .GoFromAny("Upgrade", When.Trigger("Upgrade"));

    /// <summary>
    /// Made anew for each graph, because RestingTheBow adds an event to the clip that is of use to
    /// the archer alone. Weapon and OffHand roll against their arms key for key (120 against -120),
    /// so what is held keeps its slant while the arms go up.
    /// </summary>
    private static AnimationClip Upgrade() => new AnimationClip("Upgrade", 1.2f)
        .On(HeroModel.Hips).MoveY(0, -0.15f, 0.5f, 0.42f, -0.1f, 0).Yaw(0, 0, 180, 360, 360, 360)
        .On(HeroModel.LeftArm).Roll(0, 10, -120, -130, -40, 0)
        .On(HeroModel.RightArm).Roll(0, -10, 120, 130, 40, 0)
        .On(HeroModel.OffHand).Roll(0, -10, 120, 130, 40, 0)
        .On(HeroModel.Weapon).Roll(0, 10, -120, -130, -40, 0)
        .On(HeroModel.Chest).Squash(1, 0.88f, 1.1f, 1.05f, 0.92f, 1)
        .Call<AnimatorAudioAgentController>(0.24f, audio => audio.PlaySound(Leap))
        .Call<AnimatorAudioAgentController>(0.92f, audio => audio.PlaySound(Landing));

    /// <summary>
    /// The clip must be called "Intro", since Graph's transitions go by name. The release falls on
    /// the Strike key at 1.3; a shot cut at 0.8 has grabbed the string at 0.3 and never gets there.
    /// </summary>
    private static AnimationClip Shot(Swing draw) => Pose
        .Clip(
            "Intro", (0, default), (0.25f, draw.Guard), (0.6f, draw.WindUp), (1.3f, draw.Strike),
            (1.4f, draw.FollowThrough), (1.9f, default))
        .Call<CustomArcherMenuVFX>(0.3f, bow => bow.AE_GrabString())
        .Call<CustomArcherMenuVFX>(0.6f, bow => bow.AE_CreateArrow())
        .Call<CustomArcherMenuVFX>(1.3f, bow => bow.AE_ReleaseString());

    private static AnimationClip RestingTheBow(AnimationClip clip) =>
        clip.Call<CustomArcherMenuVFX>(0, bow => bow.AE_RestBow());
}
