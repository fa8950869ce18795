/*
 * Registers the two scenes the game starts with, a loading view and one icon. The first scene
 * holds only an Entry pointing at the start-up scene and a splash. The start-up scene gathers the
 * failure notice, audio, long-lived controllers, downloads, loading screen and server dialog, each
 * built by its own method here or in a neighbouring class.
 */
using Kestrune.Content.Tools;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureGameVersion;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Content.Startup;

/// <summary>The first scene, and the start-up scene that a restart returns to.</summary>
internal static class StartupContent
{
    /// <summary>
    /// The objects are made inside the scene lambdas, so each run of one calls the builders again.
    /// The quality settings are the exception: QualityLevels.Settings is one shared instance.
    /// </summary>
    public static void Register(ContentLibrary library)
    {
        library.AddScene(GameContent.FirstScene, scene => scene.Add(
            new SceneObject("Entry").With(new Entry { Scene = Game.STARTUP_SCENE }),
            LoadingScreen.Splash()));
        library.AddScene(Game.STARTUP_SCENE, scene => scene.Add(
            StartupFailureNotice.Build(),
            AudioService.Create(),
            Systems(),
            Downloads(),
            StartupAssets(),
            LoadingScreen.Build(),
            ServerTrouble.Build()));
        library.AddView<LoadingAssetsView>(LoadingScreen.Download);

        // The per cent sign of a loading view's text.
        library.Catalog.Add<Sprite>("white", () => Theme.Icon(MaterialIconKind.Percent), AssetLabels.Interface);
    }

    /// <summary>The controllers that last as long as the game does.</summary>
    private static SceneObject Systems() => new SceneObject("Systems")
        .With(new KeepAcrossScenes())
        .With(new GameController())
        .With(new LastToExecuteController())
        .With(new GestureController())
        .With(new DpiScaledDragThreshold { _DragThreshold = 8 })
        .With(new UIFrameworkStartupController { _library = World.Current.Library.Views })
        .With(new DeployCoreBootstrapsController())
        .With(new DeployFeatureBootstrapsController { _menuTutorialLibrary = MenuLessons.Library })
        .With(new PlatformAuthenticationController())
        .With(new RenderingQualityController { qualitySettingsContainer = QualityLevels.Settings })
        .With(new RoomServiceKeepAliveOnPause())
        .With(new EnvironmentInfoLogBehaviour())
        .Containing(QualityNotice.Build(), ScreenFilters.Build(), OptionsPanel.Build(), DeveloperOverlay.Build());

    /// <summary>
    /// The label listed here is also the one StartupAssets loads and the one the per cent icon is
    /// registered under, so a change to it belongs in all three places.
    /// </summary>
    private static SceneObject Downloads() => new SceneObject("Downloads").With(new AssetDownloadList
    {
        assets = [new(AssetLabels.Interface, priority: 2)],
    });

    // It draws nothing: the loading screen's own bar covers the whole of start-up.
    private static SceneObject StartupAssets() => new SceneObject("Start-up assets").With(new LoadingAssetsView
    {
        assets = [AssetLabels.Interface],
        metaStateTriggerToSet = MetaStateTrigger.startupAssetsDownloaded,
    });
}
