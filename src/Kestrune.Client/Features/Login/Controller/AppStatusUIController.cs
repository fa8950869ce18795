namespace Kestrune.FeatureLogin.Controller;

/// <summary>
/// Blocks the screen while the game cannot be played: this version is too old, or the servers are closed.
/// </summary>
public sealed class AppStatusUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private bool _isBlocked;

    public AppStatusUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(game.events.onVersionOutdated, HandleVersionOutdated);
            lifecycle.Observe(game.realtimeNetwork.events.onMaintenanceModeActive, HandleMaintenance);
        };
    }

    private void HandleVersionOutdated() => Show(new(
        "UPDATE REQUIRED", "This version of the game is out of date. Please install the latest one to keep playing.",
        "QUIT", () => game.Quit("VersionOutdated")));

    private void HandleMaintenance() => Show(new(
        "MAINTENANCE", "The arena is closed for maintenance. Please try again in a little while.",
        "RETRY", () => Retry().Forget()));

    private void Show(OneButtonPopupView.Data notice)
    {
        _isBlocked = true;
        _uiFramework.Show<OneButtonPopupView, OneButtonPopupView.Data>(notice);
    }

    private async Task Retry()
    {
        _isBlocked = false;
        await game.realtimeNetwork.RefreshManifest();
        if (!_isBlocked)
            _uiFramework.Close<OneButtonPopupView>();
    }
}
