/*
 * Opens info screens and records in the player's data that they were seen. Both overloads hand the
 * framework's handle to Watch, which acts when the view starts hiding. Neither checks the flag
 * first, so a caller that wants a screen shown once must ask HasBeenShown.
 */
namespace Kestrune.UI;

/// <summary>Shows info screens. One counts as seen from the moment it begins to hide, whatever hides it.</summary>
public sealed class InfoViewUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private LocalPlayerData _localPlayerData = null!;

    public InfoViewUIController(Game game) : base(game) => lifecycle.onSetupDependencies += () =>
    {
        lifecycle.AddDependency<UIFramework>(framework => _uiFramework = framework);
        lifecycle.AddDependency<LocalPlayerData>(data => _localPlayerData = data);
    };

    public static bool HasBeenShown(LocalPlayerData localPlayerData, string key) =>
        localPlayerData.IsFlagSetInUserData(key);

    public void ShowInfoScreen<T>(Action? onCompleted = null) where T : InfoViewBase =>
        Watch(_uiFramework.Show<T>(), onCompleted);

    public void ShowInfoScreen(Type type, Action? onCompleted = null) => Watch(_uiFramework.Show(type), onCompleted);

    /// <summary>
    /// With a null handle nothing is watched: no callback runs and no flag is set.
    /// </summary>
    private void Watch(ViewHandle? handle, Action? onCompleted) => handle?.EnteredState += state =>
    {
        if (state != ViewState.Hiding || handle.loadedAsset is not InfoViewBase view)
            return;
        // Runs before the flag is set, so on a first viewing HasBeenShown is still false inside
        // the callback.
        onCompleted?.Invoke();
        var flag = view.localPlayerDataKey.ToString();
        if (!HasBeenShown(_localPlayerData, flag))
            _localPlayerData.SetFlagInUserData(flag);
    };
}
