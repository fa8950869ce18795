using Kestrune.Content.Kit;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.Client.Tests;

public sealed class LessonHudTests : FightTest
{
    [Fact]
    public void The_bars_over_the_heroes_keep_under_a_lesson_s_objective_as_under_the_hud_s_own_plates()
    {
        TutorialContent.Register(World.Library);
        var counters = Ui.Element("Counters").Rect;
        var bars = new CharacterUIHookController { keepUnder = [counters] };
        var main = new MainLayerUIHookController();
        Ui.Canvas("HUD", 0).Containing(
            Ui.Layer("Characters").With(bars),
            Ui.Canvas("Main layer", 1).Grouped().With(main).Bind(out main._canvasGroup),
            Ui.Element("Status 1").With(new Status01UIHookController()),
            Ui.Element("Status 2").With(new Status02UIHookController()),
            Ui.Element("Status 3").With(new Status03UIHookController())).Place();
        Step(2);

        Place(new Lesson());
        Step(2);

        var objective = Assert.Single(World.Scenes.FindAll<TutorialObjectiveView>());
        Assert.Equal<UiRect>([counters, objective.Plate], bars.keepUnder);
        Assert.True(objective.Plate.SceneObject.IsWithin(main.SceneObject), "the objective is not on the main layer");
    }

    // Puts up only the pointers and the objective, as every lesson does.
    private sealed class Lesson : TutorialBootstrapBase
    {
        public Lesson() => lifecycle.onInitialize += () => DeployPointers();

        protected override void CreateModels() { }
    }
}
