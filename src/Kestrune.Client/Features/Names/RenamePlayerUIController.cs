/*
 * Opens the rename form with the current display name filled in, and closes it once a changed name
 * is reported.
 */
namespace Kestrune.FeatureNames;

public sealed class RenamePlayerUIController : NameFormController<RenamePlayerView>
{
    public RenamePlayerUIController(Game game) : base(game) => lifecycle.onObserve += () =>
        lifecycle.Observe(playerData.events.onDisplayNameChanged, _ => uiFramework.Close<RenamePlayerView>());

    public void Show() => ShowForm(playerData.displayName);
}
