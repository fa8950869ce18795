using Kestrune.Content.Kit;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Client.Tests;

public sealed class LessonHudTests : FightTest
{
    private readonly UiRect _counters;
    private readonly CharacterUIHookController _bars;
    private readonly MainLayerUIHookController _main;

    public LessonHudTests()
    {
        TutorialContent.Register(World.Library);
        (_counters, _bars, _main) = new HudLayers(
            Ui.Element("Status 1").With(new Status01UIHookController()),
            Ui.Element("Status 2").With(new Status02UIHookController()),
            Ui.Element("Status 3").With(new Status03UIHookController()));
        Step(2);
    }

    [Fact]
    public void The_bars_over_the_heroes_keep_under_a_lesson_s_objective_as_under_the_hud_s_own_plates()
    {
        var objective = PutUpTheObjective();

        Assert.Equal<UiRect>([_counters, objective.Plate], _bars.keepUnder);
        Assert.Equal<UiRect>([objective.Panel], _bars.followedKeepsUnder);
        Assert.True(objective.Plate.SceneObject.IsWithin(_main.SceneObject), "the objective is not on the main layer");
    }

    // The bars keep under where the panel comes to rest from the moment it starts to slide in, so that those it passes
    // on its way neither drop under it nor come back up behind it; once it has slid away, they are let up. Only the
    // followed hero's, which it comes in over, keep under the panel itself as well.
    [Fact]
    public void The_bars_keep_under_where_the_objective_comes_to_rest_and_not_under_it_as_it_slides()
    {
        var objective = PutUpTheObjective();
        objective.SetDescription("Hit dummies");
        Assert.False(objective.Plate.SceneObject.IsActive, "the objective holds the bars down while it is away");

        var showing = objective.SetVisible(true);
        Step(3);
        var (kept, sliding) = (objective.Plate.ScreenArea, objective.Panel.ScreenArea);
        Assert.True(objective.Plate.SceneObject.IsActive, "the objective lets the bars up as it slides in");
        Assert.True(sliding.X > kept.X + 100, $"the bars keep under the sliding panel at {sliding}, not under {kept}");
        Assert.True(IsNear(sliding.Size, kept.Size) && MathF.Abs(sliding.Y - kept.Y) < 0.5f, $"{kept} is not {sliding}");

        PlayUntil(() => showing.IsCompleted, seconds: 3);
        var rest = objective.Panel.ScreenArea;
        Assert.True(IsNear(rest.Min, kept.Min) && IsNear(rest.Max, kept.Max), $"the panel rests at {rest}, not {kept}");

        var leaving = objective.SetVisible(false);
        Step(3);
        Assert.True(objective.Plate.SceneObject.IsActive, "the objective lets the bars up before it has slid away");
        PlayUntil(() => leaving.IsCompleted, seconds: 3);
        Assert.False(objective.Plate.SceneObject.IsActive, "the objective holds the bars down once it has slid away");
    }

    private static bool IsNear(Vector2 one, Vector2 other) => Vector2.Distance(one, other) < 0.5f;

    private TutorialObjectiveView PutUpTheObjective()
    {
        Place(new Lesson());
        Step(2);
        return Assert.Single(World.Scenes.FindAll<TutorialObjectiveView>());
    }

    // Puts up only the pointers and the objective, as every lesson does.
    private sealed class Lesson : TutorialBootstrapBase
    {
        public Lesson() => lifecycle.onInitialize += () => DeployPointers();

        protected override void CreateModels() { }
    }
}
