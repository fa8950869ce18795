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

    // The count grows for a moment whenever it changes; it keeps a little space from the words before it, where a mere
    // touch reads as one run of text, and stays inside the panel.
    [Theory]
    [InlineData(1280, 720, "Defeat the dummies", 2)]
    [InlineData(1920, 1080, "Defeat the dummies", 2)]
    [InlineData(1280, 720, "Collect the tokens", 10)]
    public void The_count_pops_clear_of_the_objective_s_words(int width, int height, string words, int max)
    {
        World.Screen.Resize(width, height);
        var objective = PutUpTheObjective();
        objective.SetDescription(words);
        objective.SetProgress(0, max);
        var showing = objective.SetVisible(true);
        PlayUntil(() => showing.IsCompleted, seconds: 3);

        objective.SetProgress(max - 1, max);
        objective.TriggerUpdateAnimation();
        var (count, description) = (objective._progressText, objective._descriptionText);
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            var (drawn, said, panel) =
                (count.TextArea, description.TextArea, objective.Panel.ScreenArea);
            widest = MathF.Max(widest, drawn.Width);
            Assert.True(
                drawn.X > said.Max.X + 4, $"at {width}x{height} the count at {drawn} runs into '{words}' at {said}");
            Assert.True(
                drawn.Max.X < panel.Max.X, $"at {width}x{height} the count at {drawn} leaves the panel {panel}");
        }

        Assert.True(widest > count.TextArea.Width * 1.3f, "the count did not pop");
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
