namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Covers the change of scenes on the way back from a match, and starts the menu's music early.</summary>
public sealed class MainMenuLoadingOverlayController : GameBaseController
{
    public SceneObject loadingOverlay = null!;
    internal AudioEventData? _mainMenuMusic;

    public MainMenuLoadingOverlayController() =>
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onShowMainMenuLoading, HandleShow);

    private void HandleShow(bool show)
    {
        loadingOverlay.ActiveSelf = show;
        if (!show)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes();
        AudioServiceController.singleton?.RequestMusic(_mainMenuMusic);
    }
}
