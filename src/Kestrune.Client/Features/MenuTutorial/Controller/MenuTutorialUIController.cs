/*
 * Runs the overlay for the menu tutorial's events. On initialising it builds one handler per kind
 * of step, and on observing it subscribes to the tutorial's start, step, complete and
 * delayed-trigger events. A start shows the overlay. Each step event then looks up its handler by
 * name and passes it the step, the overlay and the game. Steps and delayed triggers that arrive
 * while there is no live overlay wait in onViewReady, which HandleViewShown empties. Disabling
 * abandons whatever the handlers still have under way.
 */
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Shows the overlay while a menu tutorial runs, and hands each of its steps to the handler it names.</summary>
public sealed class MenuTutorialUIController : GameComponent
{
    private readonly TutorialComponents tutorialComponents;
    /// <summary>
    /// Calls put off until an overlay exists, run in the order they came.
    /// </summary>
    private readonly List<Action<MenuTutorialView>> onViewReady = [];
    /// <summary>
    /// Keyed by the handler's class name, which a step must give with the same casing, such as
    /// "ClickAnywhereStepHandler".
    /// </summary>
    private readonly Dictionary<string, MenuTutorialStepHandler> stepHandlers = new(StringComparer.Ordinal);
    private UIFramework uiFramework = null!;
    private IAnalytics analytics = null!;
    private MenuTutorial menuTutorial = null!;
    private TutorialHookCollection hookCollection = null!;
    private MenuTutorialStepHandler defaultStepHandler = null!;

    public MenuTutorialUIController(Game game, TutorialComponents tutorialComponents) : base(game)
    {
        this.tutorialComponents = tutorialComponents;
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.AddDependency<IAnalytics>(found => analytics = found);
        lifecycle.AddDependency<MenuTutorial>(found => menuTutorial = found);
        lifecycle.AddDependency<TutorialHookCollection>(found => hookCollection = found);
        lifecycle.onInitialize += InitializeHandlers;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += AbandonSteps;
    }

    /// <summary>None until the overlay is first shown, or once its object is gone.</summary>
    public MenuTutorialView? view
    {
        get => field.IsLive() ? field : null;
        private set;
    }

    /// <summary>
    /// A step with no handler name, or with one that is not registered, gets the default handler,
    /// so a misspelt name does not fail here.
    /// </summary>
    public MenuTutorialStepHandler GetStepHandler(MenuTutorialStepDefinition step) =>
        step.stepHandler is { Length: > 0 } key && stepHandlers.TryGetValue(key, out var handler)
            ? handler
            : defaultStepHandler;

    private void InitializeHandlers()
    {
        var (model, hooks, sink, views) = (menuTutorial, hookCollection, analytics, uiFramework);
        defaultStepHandler = new MenuTutorialStepHandler(model, hooks, sink, views);
        // The lookups passed to handlers run when a handler calls them, not now, so those
        // components need not exist yet at this point.
        Func<AbilityCarouselUIController> carousel = () => game.components.Get<AbilityCarouselUIController>();
        Add(new DragAbilityStepHandler(
            model, views, carousel, hooks, sink,
            () => game.components.Get<MetaComponentsContainer>().components.Get<AbilitySelection>()));
        Add(new CollectProgressionRewardStepHandler(
            model, hooks, sink, views, () => game.components.Get<RewardNotifier>()));
        Add(new UnlockHeroStepHandler(model, hooks, sink, views));
        Add(new WaitForHookStepHandler(model, hooks, sink, views));
        Add(new WaitForViewAnimationStepHandler(model, hooks, sink, views));
        Add(new SelectHeroStepHandler(model, hooks, sink, views));
        Add(new ClickAbilityStepHandler(model, hooks, sink, views, carousel));
        Add(new CollectBattlepassRewardStepHandler(model, hooks, sink, views));
        Add(new ClickAnywhereStepHandler(model, hooks, sink, views));
        Add(new ShowDailyRewardsScreenStepHandler(model, hooks, sink, views));
        Add(new WaitForRewardsStepHandler(model, hooks, sink, views));

        // The class name is the key, so renaming a handler breaks the steps that name it, and
        // adding two of one class throws.
        void Add(MenuTutorialStepHandler handler) => stepHandlers.Add(handler.GetType().Name, handler);
    }

    /// <summary>
    /// The default handler is not in the dictionary, so it has to be abandoned separately.
    /// </summary>
    private void AbandonSteps()
    {
        defaultStepHandler.Abandon();
        foreach (var handler in stepHandlers.Values)
            handler.Abandon();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(menuTutorial.events.onStartTutorial, HandleStartTutorial);
        lifecycle.Observe(menuTutorial.events.onTutorialStep, HandleTutorialStep);
        lifecycle.Observe(menuTutorial.events.onCompleteTutorial, HandleCompleteTutorial);
        lifecycle.Observe(menuTutorial.events.onTriggerTutorialDelayed, HandleTriggerTutorialDelayed);
    }

    /// <summary>
    /// The overlay arrives through HandleViewShown; until that has run, view stays empty and steps
    /// are queued.
    /// </summary>
    private void HandleStartTutorial() =>
        uiFramework.Show<MenuTutorialView, MenuTutorialView.Data>(new(menuTutorial), HandleViewShown);

    private void HandleViewShown(MenuTutorialView shown)
    {
        view = shown;
        uiFramework.Lock<MenuTutorialView>();
        // Copied and cleared before running, because a callback that again finds no live overlay
        // adds itself back, and changing the list during the loop would throw.
        var waiting = onViewReady.ToList();
        onViewReady.Clear();
        foreach (var callback in waiting)
            callback(shown);
    }

    private void HandleTutorialStep(int stepIndex)
    {
        if (view is not { } overlay)
        {
            // Queues the whole method, so the index is looked up in whichever tutorial is current
            // when the overlay appears.
            onViewReady.Add(_ => HandleTutorialStep(stepIndex));
            return;
        }

        var step = check(menuTutorial.current).steps[stepIndex];
        // Not awaited: HandleStep may return while the step is still waiting for the player, and
        // the next step comes as another event.
        GetStepHandler(step).HandleStep(step, overlay, game).Forget();
    }

    private void HandleCompleteTutorial(string codeName) =>
        uiFramework.Hide<MenuTutorialView>(immediate: false, removeFromStack: true);

    private void HandleTriggerTutorialDelayed(string codeName)
    {
        if (view is not { } overlay)
        {
            // Queued before the overlay is asked for, so the trigger is already in the list
            // however soon HandleViewShown runs.
            onViewReady.Add(_ => HandleTriggerTutorialDelayed(codeName));
            HandleStartTutorial();
            return;
        }

        overlay.TriggerStepAfterFrame(codeName);
    }
}
