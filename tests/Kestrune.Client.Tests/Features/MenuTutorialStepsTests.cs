using Kestrune.Content.Kit;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using static Kestrune.FeatureMenuTutorial.Model.MenuTutorialTriggerType;

namespace Kestrune.Client.Tests;

public sealed class MenuTutorialStepsTests : FightTest
{
    private readonly UIFramework _ui;
    private Button _go = null!;

    public MenuTutorialStepsTests()
    {
        var library = World.Library;
        library.AddView<MenuTutorialView>(MenuTutorialOverlay.Build);
        library.AddView<Screen>(view => Ui.View(
            view, UiOrder.Screen, Ui.Button("GO", Theme.Primary).Bind(out _go).Hooked("go")));
        library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        _ui = Add(new UIFramework(Game, library.Views));
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(MenuTutorialView)));
        AddPlayerData();
    }

    private MenuTutorial Model => Game.components.Get<TutorialComponents>().components.Get<MenuTutorial>();

    [Theory]
    [InlineData("ClickAnywhereStepHandler", typeof(ClickAnywhereStepHandler))]
    [InlineData("clickanywherestephandler", typeof(MenuTutorialStepHandler))]
    [InlineData("", typeof(MenuTutorialStepHandler))]
    [InlineData(null, typeof(MenuTutorialStepHandler))]
    public void A_step_reaches_the_handler_its_key_names_exactly(string? key, Type handler)
    {
        Begin();
        var controller = Game.components.Get<TutorialComponents>().components.Get<MenuTutorialUIController>();
        Assert.Equal(handler, controller.GetStepHandler(new() { stepHandler = key }).GetType());
    }

    [Fact]
    public void A_pause_that_ends_at_once_never_disturbs_the_step_after_it()
    {
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new()
            {
                stepHandler = nameof(WaitForViewAnimationStepHandler),
                delaySeconds = 0.5f,
                screenType = typeof(Screen).FullName
            },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.stepIndex == 1);
        Play(1.5f);
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        Assert.Equal(_go.SceneObject, overlay.InteractionTarget);
        Assert.True(overlay.canvas!.Enabled);

        _go.OnPointerClick(new Pointer(0));
        Assert.True(Game.localPlayerData.menuTutorial.HasPlayedTutorial("A"));
    }

    [Fact]
    public void A_screen_asks_for_its_tutorial_only_while_that_is_neither_running_nor_waiting()
    {
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new MenuTutorialStepDefinition { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.current is not null);
        _ui.Hide<Screen>(immediate: true);
        _ui.Show<Screen>();
        Play(1);

        Assert.Empty(Model.queuedTutorials);
        _go.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
    }

    [Fact]
    public void A_prize_that_is_not_there_is_reported_and_passed_over()
    {
        Place(new BattlepassTimelineController());
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new() { stepHandler = nameof(CollectBattlepassRewardStepHandler), interactionSettings = new("5") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.stepIndex == 1);

        Assert.Contains("no prize \"5\"", Assert.Single(TakeErrors()));
    }

    private void Begin(params MenuTutorialDefinition[] lessons)
    {
        Add(new MenuTutorialDefinitions(Game, new() { definitions = [.. lessons] }));
        Place(new MenuTutorialBootstrapController());
        Play(0.1f);
    }

    private static MenuTutorialDefinition Lesson(
        string codeName, MenuTutorialTriggerType trigger, string data, params MenuTutorialStepDefinition[] steps) =>
        new()
        {
            basic = new() { codeName = codeName, displayName = codeName },
            triggerType = trigger,
            triggerData = data,
            steps = steps,
        };
}

/// <summary>A screen with one button that the lessons know as "go".</summary>
public sealed class Screen : ViewBase;
