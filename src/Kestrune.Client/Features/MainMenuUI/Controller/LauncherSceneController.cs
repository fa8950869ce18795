namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Ties the life of the menus' container to that of their scene, which has exactly one of these.</summary>
public sealed class LauncherSceneController : LauncherBaseController
{
    public LauncherSceneController()
    {
        lifecycle.onEnable += () => metaContainer.TryEnable();
        lifecycle.onDestroy += HandleDestroy;
    }

    private void HandleDestroy()
    {
        if (metaContainer is null)
            warning("LauncherSceneController.HandleDestroy: launcher = null");
        else
            metaContainer.Destroy();
    }
}
