namespace Kestrune.Core.Model;

/// <summary>The way into the main menu, at start-up and again after every match.</summary>
public sealed class MetaStateBootstrapLauncher : MetaStateBase, IMetaStateBootstrapLauncher
{
    public const string SCENE = "MenuStage";

    public static readonly IReadOnlyList<string> MainMenuAssets = ["Audio_Remote", "UI"];

    private ContentLoadStatus? _menuLoad;

    public MetaStateBootstrapLauncher(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateBootstrapLauncher>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.BootstrappingLauncher);
        AllowTransitionTo<IMetaStateTutorial>();
        AllowTransitionTo<IMetaStateSetName>();
        AllowTransitionTo<IMetaStateMainMenu>();
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, HandleUpdate);
        lifecycle.onEnable += HandleEnable;
    }

    private bool needsTutorial => game.localPlayerData.userJourney.InFTUE && !game.isHeadlessClient;
    private bool needsName => game.localPlayerData.displayName is "" && !game.isHeadlessClient;

    private void HandleEnable()
    {
        _menuLoad = null;
        if (needsTutorial)
            machine.RequestStateChange<IMetaStateTutorial>();
        else if (needsName)
            machine.RequestStateChange<IMetaStateSetName>();
        else if (MainMenuAssets.All(game.assets.IsAssetDownloaded))
            machine.SetTrigger(MetaStateTrigger.mainMenuAssetsDownloaded);
        else
            DownloadMainMenuAssets();
    }

    private void HandleUpdate()
    {
        // The update in which the state is left still reaches it.
        if (!enabled || needsTutorial || needsName || !machine.IsSet(MetaStateTrigger.mainMenuAssetsDownloaded))
            return;

        // A headless host has no menu: it goes straight to the match that it was started for.
        if (game.components.GetOptional<HeadlessAutoStarter>() is { } headless)
        {
            headless.EnterMatch();
            return;
        }

        _menuLoad ??= TransitionToMainMenu();
        loading.ReportCurrentStepProgress(_menuLoad.GetProgress());
        if (_menuLoad.isComplete)
            OpenMainMenu();
    }

    private void OpenMainMenu()
    {
        // The menu has loaded behind the scene it replaces. Views live in the main scene, so that one goes first.
        var scenes = World.Current.Scenes;
        foreach (var scene in scenes.OpenScenes.Where(scene => scene.Name != SCENE).ToList())
            scenes.Unload(scene);

        game.components.Get<MetaComponentsContainer>().PrepareViews();
        game.components.Get<MainMenuUIController>().Show();
        machine.RequestStateChange<IMetaStateMainMenu>();
    }

    private void DownloadMainMenuAssets()
    {
        foreach (var key in MainMenuAssets)
            game.assets.AddToDownloadList(key, priority: 0);
        game.components.Get<UIFramework>().Show<LoadingAssetsView, LoadingAssetsView.Data>(
            new(MetaStateTrigger.mainMenuAssetsDownloaded, [.. MainMenuAssets]));
    }

    private ContentLoadStatus TransitionToMainMenu()
    {
        game.components.Get<UIFramework>().Close<LoadingAssetsView>(immediate: true);

        // A match that never got as far as its arena leaves the last menu standing.
        if (World.Current.Scenes.FindScene(SCENE) is { } lastMenu)
            World.Current.Scenes.Unload(lastMenu);
        game.components.TryRemove<MetaComponentsContainer>();
        game.components.AddEnabled(new MetaComponentsContainer(game));

        loading.ReportReachedLoadingStep(AppLoadingManager.AppLoadingStep.LoadingMainScene);
        game.events.onShowMainMenuLoading.Invoke(true);
        return game.content.LoadScene(SCENE, syncLoadIfPossible: false, additive: true)!;
    }
}
