namespace Kestrune.Content.Heroes;

/// <summary>The heroes as they stand in the menus and on the podium.</summary>
public static class MenuPuppets
{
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

    private static readonly AnimationClip Upgrade = new AnimationClip("Upgrade", 1.2f)
        .On(HeroModel.Hips).MoveY(0, -0.15f, 0.5f, 0.42f, -0.1f, 0).Yaw(0, 0, 180, 360, 360, 360)
        .On(HeroModel.LeftArm).Roll(0, 10, -120, -130, -40, 0)
        .On(HeroModel.RightArm).Roll(0, -10, 120, 130, 40, 0)
        .On(HeroModel.Chest).Squash(1, 0.88f, 1.1f, 1.05f, 0.92f, 1);

    private static readonly AnimationClip Appear = new AnimationClip("Appear", 0.25f).Eased(Ease.OutBack)
        .Scale(0.6f, 1);

    private static readonly AnimationGraph Moves = new AnimationGraph()
        .Fading(0.15f)
        .State(HeroModel.Idle)
        .State(Intro, then: "Idle")
        .State(BreakIdle, then: "Idle")
        .State(Upgrade, then: "Idle")
        .Go("Intro", "Idle", When.Trigger("Idle"))
        .Go("BreakIdle", "Idle", When.Trigger("Idle"))
        .Go("Idle", "Intro", When.Trigger("Intro"))
        .Go("Idle", "BreakIdle", When.Trigger("BreakIdle"))
        .GoFromAny("Upgrade", When.Trigger("Upgrade"));

    public static void Register(ContentLibrary library)
    {
        foreach (var hero in HeroModels.All)
            library.AddTemplate($"{hero.GetType().Name}MenuPuppet", () => Build(hero));
    }

    private static SceneObject Build(HeroModel hero) => new SceneObject()
        .With(new Animator(Moves), Decal.BlobShadow(0.8f))
        .Containing(hero.Build().With(new Animator(Appear)));
}
