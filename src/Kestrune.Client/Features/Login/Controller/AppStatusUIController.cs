namespace Kestrune.FeatureLogin.Controller;

/// <summary>
/// Blocks the screen while the game cannot be played: this version is too old, or the servers are closed.
/// </summary>
public sealed class AppStatusUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private bool _isBlocked;

    /// <summary>For good: an out-of-date game stays so until it is updated, whatever else the servers say.</summary>
    private bool _isOutdated;

    public AppStatusUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(game.events.onVersionOutdated, HandleVersionOutdated);
            lifecycle.Observe(game.realtimeNetwork.events.onMaintenanceModeActive, HandleMaintenance);
        };
    }

    private void HandleVersionOutdated()
    {
        _isOutdated = true;
        Show(new(
            "UPDATE REQUIRED",
            "This version of the game is out of date. Please install the latest one to keep playing.",
            "QUIT",
            () => game.Quit("VersionOutdated")));
    }

    // Maintenance ends, and its notice would offer a retry that could only bring the update notice back.
    private void HandleMaintenance()
    {
        if (_isOutdated)
            return;
        Show(new(
            "MAINTENANCE", "The arena is closed for maintenance. Please try again in a little while.",
            "RETRY", () => Retry().Forget()));
    }

    // A renewed session may tell it in a match. Made there, the notice would go with the match's scene, or with the
    // screens after it, which close every view, and the game would go on until the menu told it a second time: it is
    // kept across scenes, and locked against the flows that hide or close every view.
    private void Show(OneButtonPopupView.Data notice)
    {
        _isBlocked = true;
        _uiFramework.Create<OneButtonPopupView>(view => view.SceneObject.KeepAcrossScenes());
        _uiFramework.Show<OneButtonPopupView, OneButtonPopupView.Data>(notice);
        _uiFramework.Lock<OneButtonPopupView>();
    }

    private async Task Retry()
    {
        _isBlocked = false;
        await game.realtimeNetwork.RefreshManifest();
        if (!_isBlocked)
            _uiFramework.Close<OneButtonPopupView>();
    }
}
