using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureMenuSettings;
using Kestrune.FeatureRewards.Controller;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Shows the main menu, and leads each of its buttons to a screen.</summary>
public sealed class MainMenuUIController : GameComponent
{
    private const int MatchesBeforeGameModes = 2;

    private readonly MetaComponentsContainer _metaContainer;
    private readonly AbilitySelection _abilitySelection;
    private readonly HeroSelection _heroSelection;
    private UIFramework _uiFramework = null!;
    private PlayerSelection _playerSelection = null!;
    private LocalPlayerData _localPlayerData = null!;

    public MainMenuUIController(
        Game game, MetaComponentsContainer metaContainer, AbilitySelection abilitySelection,
        HeroSelection heroSelection)
        : base(game)
    {
        (_metaContainer, _abilitySelection, _heroSelection) = (metaContainer, abilitySelection, heroSelection);
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<PlayerSelection>(found => _playerSelection = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onInitialize += CreateControllers;
    }

    private int matchesCompleted =>
        Math.Max(_localPlayerData.userJourney.MatchesCompleted, _localPlayerData.metrics.data.totalGamesPlayed);

    public void Show() => _uiFramework.Show<MainMenuView, MainMenuView.Data>(
        new()
        {
            abilitySelection = _abilitySelection,
            abilityDefinitions = game.components.Get<AbilityDefinitions>(),
            playerSelection = _playerSelection,
            getSelectedGameMode = () => _playerSelection.gameMode,
            showGameModesButton = matchesCompleted > MatchesBeforeGameModes,
            playButtonPressedHandler = HandlePlayPressed,
            gameModesButtonPressedHandler = game.components.Get<GameModesScreenUIController>().ShowScreen,
            settingsButtonPressedHandler = game.components.Get<MenuSettingsUIController>().ShowSettingsScreen,
        },
        HandleShown);

    private void CreateControllers()
    {
        _metaContainer.AddScreenController(new WaitingUIController(game));
        _metaContainer.AddScreenController(new RewardNotifierUIController(game));
        _metaContainer.AddScreenController(new MenuSettingsUIController(game));
        _metaContainer.AddScreenController(new GameModesScreenUIController(game));
    }

    private void HandleShown(MainMenuView view)
    {
        view.SetPlayButtonInteractable(true);
        game.events.onShowMainMenuLoading.Invoke(false);
    }

    private void HandlePlayPressed()
    {
        game.SetLocalPlayerChosenCodeName(
            _heroSelection.equippedCharacterCodename, _heroSelection.equippedCharacterSkinCodename);
        game.components.Get<MatchLauncher>().LaunchMatchmakingProcess();
    }
}
