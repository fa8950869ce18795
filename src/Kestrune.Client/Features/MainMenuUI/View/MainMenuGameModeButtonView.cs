/*
 * Shows a game mode on its menu button: icon, display name and player count. Initialize has to run
 * before RefreshDisplay, which asks the player selection for the count.
 */
namespace Kestrune.FeatureMainUI.View;

public sealed class MainMenuGameModeButtonView : Behaviour
{
    public GameModeUIAsset[] gameModeAssets = [];
    internal Label _gameModeName = null!;
    internal Label _gameModeDescription = null!;
    internal UiImage _gameModeIcon = null!;

    private PlayerSelection _playerSelection = null!;

    /// <summary>
    /// Equal bounds collapse to one number: 4 and 4 give "4 PLAYERS", 1 and 4 give "1-4 PLAYERS".
    /// </summary>
    public static string FormatPlayerCountText(int minimum, int maximum) =>
        minimum == maximum ? $"{minimum} PLAYERS" : $"{minimum}-{maximum} PLAYERS";

    public void Initialize(PlayerSelection playerSelection) => _playerSelection = playerSelection;

    public void RefreshDisplay(string codeName)
    {
        // Letter case is ignored and the first match wins; an unknown name leaves the display as
        // it was.
        if (Array.Find(gameModeAssets, mode => mode.codeName.Equals(codeName, StringComparison.OrdinalIgnoreCase))
            is not { } asset)
        {
            return;
        }

        var (minimum, maximum) = _playerSelection.GetGameModePlayerCount(asset.codeName);
        (_gameModeIcon.Sprite, _gameModeName.Text) = (asset.icon, asset.displayName);
        _gameModeDescription.Text = FormatPlayerCountText(minimum, maximum);
    }
}
