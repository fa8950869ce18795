/*
 * Listens for created views and connects the buttons of a header found inside them to navigation
 * and info screens. The handlers capture the handle of their own view, so each press is judged by
 * the state of the view that holds the header.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Makes the buttons work on any <see cref="MenuHeaderView"/> that a new screen contains.</summary>
public sealed class MenuHeaderUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private InfoViewUIController _infoViewUIController = null!;

    public MenuHeaderUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<InfoViewUIController>(found => _infoViewUIController = found);
        lifecycle.onEnable += () => _uiFramework.onViewCreated += HandleViewCreated;
        lifecycle.onDisable += () => _uiFramework.onViewCreated -= HandleViewCreated;
    }

    private void HandleViewCreated(ViewHandle handle, object? data)
    {
        // Inactive objects are searched too, so a header that is switched off at creation still
        // gets its handlers. A view with no asset or no header is skipped.
        if (handle.loadedAsset?.SceneObject.GetInChildren<MenuHeaderView>(includeInactive: true) is not { } header)
            return;

        header.onBackButtonPressed += () => UnlessLeaving(() => _uiFramework.GoBack());
        header.onHomeButtonPressed += () => UnlessLeaving(() => _uiFramework.GoToFirstView());
        header.onInfoButtonPressed += () =>
        {
            // A header without an info view type ignores the press.
            if (header.infoView.Type is { } infoView)
                _infoViewUIController.ShowInfoScreen(infoView);
        };

        // Drops presses made while the view is hiding, hidden or being destroyed. Otherwise a
        // second quick press on back could navigate once more, away from the screen that has just
        // come up.
        void UnlessLeaving(Action navigate)
        {
            if (!handle.isHiding && !handle.isHidden && !handle.isDestroying)
                navigate();
        }
    }
}
