/*
 * Writes the selected mode's display name on a label, once on enable from the stored selection and
 * then at each selection event. A mode without a UI asset or display name shows its code name.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Keeps a label on the name of the selected game mode.</summary>
public sealed class GameModeMenuButtonController : GameBaseController
{
    internal Label _gameModeName = null!;

    private LocalPlayerDataSelection _selection = null!;

    public GameModeMenuButtonController()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _selection = found.selection);
        lifecycle.onObserve += () => lifecycle.Observe(_selection.events.onGameModeSelected, HandleGameModeSelected);
        lifecycle.onEnable += () => HandleGameModeSelected(_selection.gameMode);
    }

    public void HandleGameModeSelected(string codeName) =>
        _gameModeName.Text = GameModeUIAsset.Find(codeName)?.displayName ?? codeName;
}
