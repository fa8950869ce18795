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
        AllowTransitionTo<IMetaStateMainMenu>();
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, HandleUpdate);
        lifecycle.onEnable += HandleEnable;
    }

    private void HandleEnable()
    {
        _menuLoad = null;
        if (MainMenuAssets.All(game.assets.IsAssetDownloaded))
            machine.SetTrigger(MetaStateTrigger.mainMenuAssetsDownloaded);
        else
            DownloadMainMenuAssets();
    }

    private void HandleUpdate()
    {
        // The update in which the state is left still reaches it.
        if (!enabled || !machine.IsSet(MetaStateTrigger.mainMenuAssetsDownloaded))
            return;
        _menuLoad ??= TransitionToMainMenu();
        loading.ReportCurrentStepProgress(_menuLoad.GetProgress());
        if (_menuLoad.isComplete)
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
        loading.ReportReachedLoadingStep(AppLoadingManager.AppLoadingStep.LoadingMainScene);
        game.events.onShowMainMenuLoading.Invoke(true);
        return game.content.LoadScene(SCENE, syncLoadIfPossible: false, additive: true)!;
    }
}
