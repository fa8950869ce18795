/*
 * Takes its dependencies and button handlers in one Data record, passes them on to the abilities
 * section and the game mode button when the data is injected, and refreshes both before each
 * showing. Injection has to come first, since OnBeforeShow reads the data and the mode button
 * needs its player selection. The same showing step starts the menu's audio and decides which
 * optional buttons are visible.
 */
namespace Kestrune.FeatureMainUI.View;

/// <summary>The main menu. It only presents: every button goes to a handler of its data.</summary>
public sealed class MainMenuView : ViewBase<MainMenuView.Data>, IHeroStageScreen
{
    public MainMenuAbilitiesSectionView abilitiesSectionView = null!;
    internal SceneObject _debugButton = null!;
    internal Button _playButton = null!;
    internal MainMenuGameModeButtonView _gameModesButton = null!;
    internal AudioEventData? _mainMenuMusicEvent;
    internal AudioEventData? _mainMenuStingerEvent;

    /// <summary>
    /// Set at the first showing and not cleared again, so the stinger is queued at most once for
    /// this view, however often the menu is reopened.
    /// </summary>
    private bool _stingerPlayed;

    public HeroStageShot heroShot => HeroStageShot.MainMenu;

    public void SetPlayButtonInteractable(bool interactable) => _playButton.Interactable = interactable;

    /// <summary>
    /// A handler left null in the data makes the press do nothing; the methods below follow the
    /// same rule.
    /// </summary>
    public void CallPlayButtonPressed() => data.playButtonPressedHandler?.Invoke();
    public void CallGameModesButtonPressed() => data.gameModesButtonPressedHandler?.Invoke();
    public void CallDebugPlayButtonPressed() => data.debugPlayButtonPressedHandler?.Invoke();
    public void CallHeroesButtonPressed() => data.heroesButtonPressedHandler?.Invoke();
    public void CallAbilitiesButtonPressed() => data.abilitiesButtonPressedHandler?.Invoke();
    public void UnitCallHeroPathsButtonPressed() => data.heroPathButtonPressedHandler?.Invoke();
    public void CallSettingsButtonPressed() => data.settingsButtonPressedHandler?.Invoke();
    public void CallCalendarButtonPressed() => data.calendarButtonPressedHandler?.Invoke();
    public void CallDiscordButtonPressed() => data.discordButtonPressedHandler?.Invoke();
    public void CallTrophyRoadButtonPressed() => data.trophyRoadButtonPressedHandler?.Invoke();
    public void CallMissionsButtonPressed() => data.missionsButtonPressedHandler?.Invoke();

    protected override void OnInjectData(Data data)
    {
        // The section gets the whole record, while the mode button needs only the object that it
        // later asks for player counts.
        abilitiesSectionView.Initialize(data);
        _gameModesButton.Initialize(data.playerSelection);
    }

    protected override void OnBeforeShow()
    {
        abilitiesSectionView.UpdateView();
        _gameModesButton.SceneObject.ActiveSelf = data.showGameModesButton;
        // The mode is read through a delegate at each showing, so a selection changed in the
        // meantime appears on return. A hidden button skips the query.
        if (data.showGameModesButton)
            _gameModesButton.RefreshDisplay(data.getSelectedGameMode());

        if (!_stingerPlayed)
            AudioServiceController.singleton?.EnqueueSfx(_mainMenuStingerEvent);
        _stingerPlayed = true;
        // Requested at every showing, unlike the stinger, so the menu's music is asked for again
        // after another screen.
        AudioServiceController.singleton?.RequestMusic(_mainMenuMusicEvent);
        _debugButton.ActiveSelf = data.debugButtonActive;
    }

    public sealed record Data
    {
        public required AbilitySelection abilitySelection { get; init; }
        public required AbilityDefinitions abilityDefinitions { get; init; }
        public required PlayerSelection playerSelection { get; init; }
        public required Func<string> getSelectedGameMode { get; init; }
        public Action? playButtonPressedHandler { get; init; }
        public Action? gameModesButtonPressedHandler { get; init; }
        public Action? debugPlayButtonPressedHandler { get; init; }
        public Action? heroesButtonPressedHandler { get; init; }
        public Action? abilitiesButtonPressedHandler { get; init; }
        public Action? heroPathButtonPressedHandler { get; init; }
        public Action? settingsButtonPressedHandler { get; init; }
        /// <summary>
        /// Carries an int, unlike the other handlers. This view does not invoke it, but the
        /// abilities section can reach it through the record.
        /// </summary>
        public Action<int>? quickAbilityButtonPressedHandler { get; init; }
        public Action? calendarButtonPressedHandler { get; init; }
        public Action? discordButtonPressedHandler { get; init; }
        public Action? trophyRoadButtonPressedHandler { get; init; }
        public Action? missionsButtonPressedHandler { get; init; }
        public bool debugButtonActive { get; init; }
        public bool showGameModesButton { get; init; }
    }
}
