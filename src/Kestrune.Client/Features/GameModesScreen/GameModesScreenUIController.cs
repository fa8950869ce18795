/*
 * Opens the mode screen, decides how each card looks and stores the player's choice. A mode won as
 * a reward is marked as new in the preferences, and the mark stays until that mode is chosen in
 * place of another. The view gets RefreshVisuals and SelectGameMode as callbacks, and this class
 * keeps the view so that changes to the selection, the feature locks or the rewards can redraw it.
 * Before the screen has first been shown there is no view, and those events redraw nothing.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureGameModesScreen;

/// <summary>The choice of the mode that the play button starts.</summary>
public sealed class GameModesScreenUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private LocalPlayerData _localPlayerData = null!;
    private PlayerSelection _playerSelection = null!;
    private RewardNotifier _rewardNotifier = null!;
    private GameModesScreenView? _view;

    public GameModesScreenUIController(Game game) : base(game)
    {
        DependsOnGameComponent<PlayerProgression>();
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerSelection>(found => _playerSelection = found);
        lifecycle.AddDependency<RewardNotifier>(found => _rewardNotifier = found);
        lifecycle.onObserve += HandleObserve;
    }

    private static Preferences preferences => World.Current.Preferences;

    public static bool IsNewlyUnlocked(string code) =>
        GameModeType.IsGameMode(code) && preferences.GetInt(KeyOf(code)) != 0;

    public void ShowScreen()
    {
        _uiFramework.SwitchView<GameModesScreenView, GameModesScreenView.Data>(
            new(RefreshVisuals, SelectGameMode), onReady: view => _view = view);
        World.Current.Scenes.Find<GameModeNotificationDotController>()?.Clear();
    }

    public void SelectGameMode(string codeName)
    {
        // Choosing the current mode again ends here, with neither the mark nor the selection
        // touched.
        if (codeName == _localPlayerData.selection.gameMode)
            return;

        // The mark goes before the selection changes, so a redraw set off by onGameModeSelected
        // already finds the mode no longer new.
        preferences.Remove(KeyOf(codeName));
        _localPlayerData.selection.UpdateGameMode(codeName, updateLiveData: true);
    }

    public bool IsLocked(string code, out int unlockLevel) =>
        game.components.Get<GameModeProgression>().IsLocked(code, out unlockLevel);

    /// <summary>
    /// The code "Duel" gives "GameModeDuel_IsNewlyUnlocked". Marks are stored under this text, so a
    /// changed format would no longer find those already saved.
    /// </summary>
    private static string KeyOf(string code) => $"GameMode{code}_IsNewlyUnlocked";

    private void HandleObserve()
    {
        lifecycle.Observe(_localPlayerData.selection.events.onGameModeSelected, _ => _view?.RefreshVisuals());
        // A claim's answer can come after the wait for it has given up and the player has gone on to this screen: the
        // card it opens then opens at once, with its new look, and is not left locked until the screen is shown again.
        lifecycle.Observe(_localPlayerData.featureLocking.events.onFeatureLockingUpdate, () => _view?.RefreshVisuals());
        lifecycle.Observe(_rewardNotifier.onShowRewards, (_, items) =>
        {
            // The marks are written before the redraw, which reads them through IsNewlyUnlocked.
            foreach (var mode in RewardNotifier.GameModesAmong(items))
                preferences.Set(KeyOf(mode), 1);
            _view?.RefreshVisuals();
        });
    }

    /// <summary>
    /// Locked wins over new, and new over selected. A card can be locked with its level reached: at
    /// level 8, a mode that unlocks at 8 but is still locked shows the claim caption. The answer
    /// goes back to the view, which uses it to refuse taps and to show its hint.
    /// </summary>
    private bool RefreshVisuals(GameModeCardView card, GameModeUIAsset mode, bool isNewlyUnlocked)
    {
        var isLocked = IsLocked(mode.codeName, out var unlockLevel);
        card.SetUnlockLevel(unlockLevel);
        card.SetUnlockLevelReached(game.components.Get<PlayerProgression>().currentLevel >= unlockLevel);
        if (isLocked)
            card.UseLockedVisual();
        else if (isNewlyUnlocked)
            card.UseNewVisual();
        else
            card.UseDefaultVisual(isSelected: _playerSelection.gameMode == mode.codeName);

        var (minimum, maximum) = _playerSelection.GetGameModePlayerCount(mode.codeName);
        card.SetPlayerCount(MainMenuGameModeButtonView.FormatPlayerCountText(minimum, maximum));
        return isLocked;
    }
}
