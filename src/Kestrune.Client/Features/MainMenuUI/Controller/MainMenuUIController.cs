/*
 * Builds the controllers of the menu screens and opens the main menu view with the handlers for
 * its buttons. On initialization CreateControllers registers the screens through the
 * MetaComponentsContainer, which puts them in the game's container. Show looks them up there by
 * type, so it has to run after initialization. The hero, hero path and abilities buttons go
 * through Introduce, which puts an info view before the first opening. Once the view is up,
 * HandleShown enables the play button and ends the loading overlay.
 */
using Kestrune.FeatureBattlepass.Controller;
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureDailyRewards.Controller;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureHeroes.Controller;
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureMenuSettings;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureNames;
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureRewards.Controller;
using Kestrune.FeatureTrophyRoad.Controller;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Shows the main menu, and leads each of its buttons to a screen.</summary>
public sealed class MainMenuUIController : GameComponent
{
    /// <summary>The button that chooses the mode shows once this many matches are played.</summary>
    private const int MatchesBeforeGameModes = 3;

    private readonly MetaComponentsContainer _metaContainer;
    private readonly AbilitySelection _abilitySelection;
    private readonly HeroSelection _heroSelection;
    /// <summary>
    /// This field and the two below are null until the dependencies declared in the constructor are
    /// found, so Show, matchesCompleted and Introduce must not run before that.
    /// </summary>
    private UIFramework _uiFramework = null!;
    private PlayerSelection _playerSelection = null!;
    private LocalPlayerData _localPlayerData = null!;

    public MainMenuUIController(
        Game game, MetaComponentsContainer metaContainer, AbilitySelection abilitySelection,
        HeroSelection heroSelection)
        : base(game)
    {
        (_metaContainer, _abilitySelection, _heroSelection) = (metaContainer, abilitySelection, heroSelection);
        // The callbacks only store what is found. Creating the controllers is left to
        // onInitialize.
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<PlayerSelection>(found => _playerSelection = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onInitialize += CreateControllers;
    }

    /// <summary>
    /// The larger of two separate counters wins, so 2 matches in the journey and 5 in the metrics
    /// count as 5, which passes the threshold of 3.
    /// </summary>
    private int matchesCompleted =>
        Math.Max(_localPlayerData.userJourney.MatchesCompleted, _localPlayerData.metrics.data.totalGamesPlayed);

    /// <summary>
    /// Handlers given as plain method references look up their controller while Show runs, so those
    /// controllers must be registered by then. Handlers written as lambdas look theirs up at the
    /// press. The matches are also counted here, so the game modes button does not appear in a view
    /// that is already open until data with a new count reaches it.
    /// </summary>
    public void Show() => _uiFramework.Show<MainMenuView, MainMenuView.Data>(
        new()
        {
            abilitySelection = _abilitySelection,
            abilityDefinitions = game.components.Get<AbilityDefinitions>(),
            playerSelection = _playerSelection,
            getSelectedGameMode = () => _playerSelection.gameMode,
            showGameModesButton = matchesCompleted >= MatchesBeforeGameModes,
            calendarButtonPressedHandler = game.components.Get<DailyRewardUIController>().Show,
            missionsButtonPressedHandler = game.components.Get<BattlepassUIController>().Show,
            trophyRoadButtonPressedHandler = game.components.Get<TrophyRoadUIController>().Show,
            playButtonPressedHandler = HandlePlayPressed,
            heroesButtonPressedHandler = () => Introduce<HeroSelectionButtonController, HeroSelectionInfoView>(
                game.components.Get<HeroSelectionUIController>().Show),
            heroPathButtonPressedHandler = () => Introduce<SimpleHeroPathButton, HeroPathInfoView>(
                game.components.Get<HeroPathScreensUIController>().Show),
            abilitiesButtonPressedHandler = () => Introduce<MainMenuAbilityButtonController, AbilityInfoView>(
                game.components.Get<AbilitySelectionUIController>().Show),
            quickAbilityButtonPressedHandler = game.components.Get<AbilitySelectionUIController>().ShowForSlot,
            gameModesButtonPressedHandler = game.components.Get<GameModesScreenUIController>().ShowScreen,
            settingsButtonPressedHandler = game.components.Get<MenuSettingsUIController>().ShowSettingsScreen,
            debugPlayButtonPressedHandler = () => game.components.GetOptional<DebugMenuUIController>()?.Show(),
            debugButtonActive = game.commandLineArgs.isDeveloper,
        },
        HandleShown);

    /// <summary>
    /// The debug menu's controller goes straight into the game's container, not through
    /// AddScreenController, so the container's HandleDisable does not remove it with the others.
    /// The check for an existing one keeps a second from being added when the menus are built
    /// again.
    /// </summary>
    private void CreateControllers()
    {
        _metaContainer.AddScreenController(new WaitingUIController(game));
        _metaContainer.AddScreenController(new RewardNotifierUIController(game));
        _metaContainer.AddScreenController(new XpGainNotificationUIController(game));
        _metaContainer.AddScreenController(new DailyRewardUIController(game));
        _metaContainer.AddScreenController(new TrophyRoadUIController(game));
        // Both models live in the menus' own container, not the game's. MetaComponentsContainer
        // adds them before it adds this controller, which is why the lookups can count on finding
        // them. They are also accepted while not enabled.
        _metaContainer.AddScreenController(new BattlepassUIController(
            game, _metaContainer.components.Get<Battlepass>(mustBeEnable: false)!,
            _metaContainer.components.Get<Missions>(mustBeEnable: false)!));
        _metaContainer.AddScreenController(new MenuSettingsUIController(game));
        _metaContainer.AddScreenController(new GameModesScreenUIController(game));
        // Only a developer has the debug match menu, and the region list it asks for.
        if (game.commandLineArgs.isDeveloper && !game.components.ComponentExists<DebugMenuUIController>())
            game.components.AddEnabled(new DebugMenuUIController(game));
        CreateCollectionControllers();
    }

    /// <summary>
    /// The hero and ability screens get the very HeroSelection and AbilitySelection that Show and
    /// HandlePlayPressed read, so a choice made through them is the one the menu and the match see.
    /// A separate instance here would break that link.
    /// </summary>
    private void CreateCollectionControllers()
    {
        _metaContainer.AddScreenController(new HeroSelectionUIController(game, _metaContainer, _heroSelection));
        _metaContainer.AddScreenController(new HeroDetailsUIController(game, _metaContainer, _heroSelection));
        _metaContainer.AddScreenController(new HeroPathScreensUIController(game, _metaContainer, _heroSelection));
        _metaContainer.AddScreenController(new AbilityCardUIController(game, _abilitySelection));
        _metaContainer.AddScreenController(new AbilitySlotUIController(game, _abilitySelection));
        _metaContainer.AddScreenController(new AbilityCarouselUIController(game));
        _metaContainer.AddScreenController(new AbilitySelectionUIController(game, _metaContainer, _abilitySelection));
        _metaContainer.AddScreenController(new AbilityDetailsUIController(game, _metaContainer, _abilitySelection));
        _metaContainer.AddScreenController(new PlayerProfileUIController(game));
        _metaContainer.AddScreenController(new PlayerOverviewUIController(game, _metaContainer));
        _metaContainer.AddScreenController(new PlayerProfileProgressionUIController(game, _metaContainer));
        _metaContainer.AddScreenController(new RenamePlayerUIController(game));
    }

    /// <summary>Opens a button's screen; the first time, by way of its explanation.</summary>
    private void Introduce<TButton, TInfo>(Action open)
        where TButton : FirstTimeButtonController
        where TInfo : InfoViewBase
    {
        // The record of what was shown is looked up by the key of the button in the current scene,
        // so a TButton has to be present there when its handler runs.
        if (InfoViewUIController.HasBeenShown(_localPlayerData, World.Current.Scenes.Find<TButton>()!.key))
        {
            open();
        }
        else if (_uiFramework.GetHandle<TInfo>() is null)
        {
            // The screen opens from the callback, not right after this call. While the info view
            // already has a handle, the branch above is not taken, so a second press does not
            // start the explanation again.
            game.components.Get<InfoViewUIController>().ShowInfoScreen<TInfo>(() =>
            {
                // It is still fading, and would be taken for the screen to leave.
                _uiFramework.RemoveFromStack<TInfo>();
                open();
            });
        }
    }

    private void HandleShown(MainMenuView view)
    {
        view.SetPlayButtonInteractable(true);
        // The overlay's controller answers false by hiding the overlay and destroying its scene
        // object, so this comes only when the view is ready to be seen.
        game.events.onShowMainMenuLoading.Invoke(false);
        // The task is not awaited, so this handler returns first and the message follows a frame
        // later.
        TellMessage().Forget();

        // Only after the menu is told that its view is shown, which puts away the banner that stands.
        async Task TellMessage()
        {
            await Frames.Next(game.shutDown);
            game.ShowMenuMessage();
        }
    }

    private void HandlePlayPressed()
    {
        // The equipped hero and skin are stored on the game before matchmaking starts, so the
        // launcher finds the current choice there and not an earlier one.
        game.SetLocalPlayerChosenCodeName(
            _heroSelection.equippedCharacterCodename, _heroSelection.equippedCharacterSkinCodename);
        game.components.Get<MatchLauncher>().LaunchMatchmakingProcess();
    }
}
