/*
 * Holds what the name forms share: opening the view, checking what was typed and sending it on.
 * Submit reports both a refused name and a failed save through LocalPlayerData, and the form shows
 * the reason by observing that failure event. Disabling the controller closes the form.
 */
namespace Kestrune.FeatureNames;

/// <summary>Checks a typed name and sends it to the backend. The form says why one is refused.</summary>
public abstract class NameFormController<TView> : GameComponent where TView : NameInputView
{
    private OnlineUser _onlineUser = null!;

    protected NameFormController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => playerData = found);
        lifecycle.AddDependency<OnlineUser>(found => _onlineUser = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(playerData.events.onFailedToChangeDisplayName, reason => view?.ShowProblem(reason));
        lifecycle.onDisable += () => uiFramework.Close<TView>();
    }

    protected UIFramework uiFramework { get; private set; } = null!;
    protected LocalPlayerData playerData { get; private set; } = null!;

    /// <summary>
    /// Looked up on each use, and null while no view is loaded, so callers use it with a null
    /// check.
    /// </summary>
    private TView? view => uiFramework.GetHandle<TView>()?.loadedAsset;

    protected void ShowForm(string name) => uiFramework.Show<TView, NameInputData>(new(name, Submit));

    private void Submit(string typed)
    {
        // Trimmed before the check, so outer spaces neither count as characters nor get saved.
        var name = typed.Trim();
        if (NameChecker.FindProblem(name) is { } problem)
        {
            playerData.FailedToChangeDisplayName(problem);
            return;
        }

        // Blocks a second submit while the request runs; ShowProblem lifts it after a failure.
        view?.SetBusy(true);
        _onlineUser.UpdateUserDisplayName(
            name,
            _ => playerData.DisplayNameChanged(name),
            () => playerData.FailedToChangeDisplayName("The name could not be saved. Please try again."));
    }
}
