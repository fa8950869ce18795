/*
 * Shows the debug match menu and turns its buttons and fields into calls. Wire ties the fixed
 * buttons to the DebugMenuUIController, while OnInjectData fills the regions, arenas, modes and
 * heroes from Data, whose callbacks the generated buttons use. ShowPanels picks the panels for a
 * state, and SelectGameMode decides which arena buttons can be seen. The arena, mode and hero
 * lists built during filling are read again at later clicks, so their order matters.
 */
using DebugMenuState = Kestrune.FeatureMainUI.Controller.DebugMenuUIController.DebugMenuState;

namespace Kestrune.FeatureMainUI.View;

/// <summary>The debug match menu: tabs for a new match, a custom game and the rooms to join, and the region.</summary>
public sealed class DebugMenuView : ViewBase<DebugMenuView.Data>
{
    private const string OutOfPoolColor = "#AA0000";

    internal DropDown _serverDropdown = null!;
    internal Button _createLastMatchButton = null!;
    internal Label _createLastMatchLabel = null!;
    internal Button _createNewMatchTabButtton = null!;
    internal Button _backButton = null!;
    internal Button _joinMatchButton = null!;
    internal Button _editModeButton = null!;
    internal Button _createMatchButton = null!;
    internal Button _launchCustomArenaButton = null!;
    internal Template _selectArenaButton = null!;
    internal Template _selectGameModeButton = null!;
    internal Template _roomButton = null!;
    internal Toggle _headlessModeToggle = null!;
    internal SceneObject _createMatchPanel = null!;
    internal SceneObject _selectGameModeContainer = null!;
    internal SceneObject _selectArenaContainer = null!;
    internal SceneObject _joinMatchContainer = null!;
    internal SceneObject _editOrCreateContainer = null!;
    internal SceneObject customGamePanel = null!;
    internal SceneObject _selectArenaScrollContent = null!;
    internal ScrollView _selectArenaScrollRect = null!;
    internal SceneObject _selectGameModeContent = null!;
    internal SceneObject _joinMatchContent = null!;
    internal Label _summaryText = null!;
    internal Label _selectedGameModeText = null!;
    internal DropDown chosenCharacter = null!;
    internal Template countPlayerContainer = null!;
    internal SceneObject _countPlayerParent = null!;
    internal Toggle consumblesEnabled = null!;
    internal Toggle vfxEnabled = null!;
    internal Toggle visioEnabled = null!;
    internal Toggle circleOfDeathEnabled = null!;
    internal Toggle minimapEnabled = null!;

    /// <summary>
    /// One count field for each hero, added in the order of data.heroes. The position alone tells
    /// which hero a count is for.
    /// </summary>
    internal readonly List<TextField> countPerPlayerType = [];
    private readonly List<DebugMenuArena> _allArenas = [];
    /// <summary>
    /// Gathered from the arenas in order of first appearance, so a mode that no arena names gets no
    /// button.
    /// </summary>
    private readonly List<DebugMenuGameMode> _gameModes = [];

    public IReadOnlyList<DebugMenuArena> arenas => _allArenas;

    public void SetSummary(string text) => _summaryText.Text = text;

    public void EnableMatchButtons() => _createMatchButton.Interactable = _joinMatchButton.Interactable = true;
    public void DisableMatchButtons() => _createMatchButton.Interactable = _joinMatchButton.Interactable = false;
    /// <summary>
    /// Set silently so that the change is not reported back through onLaunchAsHeadless as if the
    /// user had made it.
    /// </summary>
    public void SetHeadlessToggle(bool value) => _headlessModeToggle.SetSilently(value);

    public void UICallEnableObject(SceneObject target) => target.ActiveSelf = true;
    public void UICallDisableObject(SceneObject target) => target.ActiveSelf = false;
    public void UICallLaunchAsHeadless(bool value) => data.onLaunchAsHeadless(value);

    public void ShowPanels(DebugMenuState state)
    {
        // The range relies on the order in which DebugMenuState declares its values: a state
        // inserted between these two would show the create panel as well.
        _createMatchPanel.ActiveSelf = state is >= DebugMenuState.SelectingGameMode and <= DebugMenuState.CustomGame;
        _selectGameModeContainer.ActiveSelf = state == DebugMenuState.SelectingGameMode;
        _selectArenaContainer.ActiveSelf = state == DebugMenuState.SelectingArena;
        _editOrCreateContainer.ActiveSelf = state == DebugMenuState.Confirmation;
        customGamePanel.ActiveSelf = state == DebugMenuState.CustomGame;
        _joinMatchContainer.ActiveSelf = state == DebugMenuState.Join;
    }

    /// <summary>
    /// Rebuilds the whole list on each call. A null list counts as empty and just clears the old
    /// buttons.
    /// </summary>
    public void UpdateRoomList(RealtimeNetwork.RoomInfo[]? rooms)
    {
        // The children are copied to an array first, so destroying one cannot disturb the
        // enumeration.
        foreach (var button in _joinMatchContent.Children.ToArray())
            button.Destroy();
        foreach (var room in rooms ?? [])
        {
            var entry = _roomButton.Instantiate(_joinMatchContent);
            // Arena a1, creator bob and room r7 give the caption "a1@bob (r7)".
            entry.GetInChildren<Label>(includeInactive: true)!.Text = $"{room.arenaCodeName}@{room.roomCreator} ({room.roomName})";
            // Each button captures the room of its own pass, so it joins the room its caption
            // names.
            entry.Require<Button>().Clicked += () => data.onJoinGame(room);
        }
    }

    /// <summary>Leads each button to the controller, once the view is first set up.</summary>
    public void Wire(DebugMenuUIController controller)
    {
        _createNewMatchTabButtton.Clicked += () => controller.SwitchState(DebugMenuState.SelectingGameMode);
        _editModeButton.Clicked += () => controller.SwitchState(DebugMenuState.CustomGame);
        _joinMatchButton.Clicked += () => controller.SwitchState(DebugMenuState.Join);
        // The preference is read at the click, not when wiring, so an arena stored in the meantime
        // is the one used.
        _createMatchButton.Clicked += () => controller.CreateMatch(
            World.Current.Preferences.GetString(DebugMenuUIController.SELECTED_DEBUG_ARENA));
        // The last arena is selected first and launched second. FillRecreateLast disables this
        // button while no arena is stored, so the name read here is not expected to be empty.
        _createLastMatchButton.Clicked += () =>
        {
            controller.HandleArenaSelected(
                World.Current.Preferences.GetString(DebugMenuUIController.LAST_PLAYED_ARENA));
            controller.LaunchLastMatch();
        };
        // The counts go out as raw text, in hero order. The dropdown's index can be used on
        // data.heroes because FillHeroes lists the options in that same order; sorting or
        // filtering one of them alone would send the wrong hero.
        _launchCustomArenaButton.Clicked += () => controller.LaunchCustomArena(
            countPerPlayerType.ConvertAll(field => field.Text), data.heroes[chosenCharacter.Index].basic.codeName,
            new DebugMenuUIController.CustomGameFeatures(
                consumblesEnabled.IsOn, vfxEnabled.IsOn, visioEnabled.IsOn, circleOfDeathEnabled.IsOn,
                minimapEnabled.IsOn));
        // The player's selection is put back before the screen is left. Without a playerSelection
        // the button only goes back.
        _backButton.Clicked += () =>
        {
            data.playerSelection?.SetSelectionToPlayerParameters();
            Kestrune.Core.Model.Game.GetInstance().components.Get<UIFramework>().GoBack();
        };
        _headlessModeToggle.Changed += UICallLaunchAsHeadless;
    }

    /// <summary>
    /// FillArenas has to come before FillGameModes, since it collects the modes that the latter
    /// makes buttons for.
    /// </summary>
    protected override void OnInjectData(Data data)
    {
        FillServers(data.realtimeNetwork);
        FillArenas(data.arenaDefinitions);
        FillGameModes();
        FillRecreateLast();
        FillHeroes(data);
    }

    private void FillServers(RealtimeNetwork network)
    {
        var regions = network.AvailableRegions;
        _serverDropdown.Options.Clear();
        _serverDropdown.Options.AddRange(regions.ConvertAll(region => region.readableName));
        // The region the user chose comes first, then the network's default.
        var chosen = network.ChosenRegion ?? network.DefaultRegion;
        // If there is no region, or its id is not listed, FindIndex gives -1 and Max turns that
        // into 0, the first entry. A match at position 2 stays 2.
        _serverDropdown.SetSilently(Math.Max(0, regions.FindIndex(region => region.id == chosen?.id)));
        _serverDropdown.Changed += index => data.onSelectServer(index);
    }

    private void FillArenas(ArenaDefinitions definitions)
    {
        foreach (var arena in definitions.definitions)
        {
            // An arena in the pool keeps its plain name; one outside it, say Pit, becomes
            // "<color=#AA0000>Pit</color>".
            var name = arena.inPool ? arena.basic.displayName : $"<color={OutOfPoolColor}>{arena.basic.displayName}</color>";
            var button = _selectArenaButton.Instantiate(_selectArenaScrollContent);
            button.GetInChildren<Label>(includeInactive: true)!.Text = name;
            var code = arena.basic.codeName;
            button.Require<Button>().Clicked += () => data.onArenaSelected(code);
            // Stays hidden until SelectGameMode reveals the arenas of the chosen mode.
            button.ActiveSelf = false;
            var entry = new DebugMenuArena(code, arena.basic.displayName, arena.basic.exposedToEndUser, button);
            _allArenas.Add(entry);
            // The mode is created at its first arena and reused after that: arenas of modes A, B
            // and A leave two modes, the first with two arenas.
            var mode = _gameModes.Find(each => each.gameModeName == arena.gameMode);
            if (mode is null)
                _gameModes.Add(mode = new DebugMenuGameMode(arena.gameMode));
            mode.arenas.Add(entry);
        }
    }

    private void FillGameModes()
    {
        foreach (var mode in _gameModes)
        {
            var button = _selectGameModeButton.Instantiate(_selectGameModeContent);
            button.GetInChildren<Label>(includeInactive: true)!.Text = mode.gameModeName;
            button.Require<Button>().Clicked += () => SelectGameMode(mode);
        }
    }

    private void SelectGameMode(DebugMenuGameMode mode)
    {
        _selectedGameModeText.Text = $"{mode.gameModeName} selected";
        // The buttons of all modes share one container, so all are hidden before those of this
        // mode are shown. Without this pass, the arenas of a mode chosen earlier would stay in the
        // list.
        foreach (var arena in _allArenas)
            arena.buttonObject.ActiveSelf = false;
        // Arenas not exposed to the end user stay hidden even in their own mode.
        foreach (var arena in mode.arenas)
            arena.buttonObject.ActiveSelf = arena.exposedToEndUser;
        // The list now has other content, so an offset left from the previous mode would no longer
        // fit.
        _selectArenaScrollRect.Offset = 0;
        // Reported last, when the arena list is ready to be seen.
        data.onGameModeSelected();
    }

    private void FillRecreateLast()
    {
        // A length of zero means that no arena is stored: the button is disabled and the caption
        // has no second line. A stored arena_x adds "(arena_x)" below.
        var last = World.Current.Preferences.GetString(DebugMenuUIController.LAST_PLAYED_ARENA);
        _createLastMatchButton.Interactable = last.Length > 0;
        _createLastMatchLabel.Text = last.Length > 0 ? $"Recreate last\n({last})" : "Recreate last";
    }

    private void FillHeroes(Data data)
    {
        chosenCharacter.Options.Clear();
        // The options must stay in the order of data.heroes, because the launch of a custom arena
        // turns the chosen index back into a hero.
        chosenCharacter.Options.AddRange(data.heroes.Select(hero => hero.basic.displayName));
        // A hero that is not listed, such as one only the tutorial gives, leaves the first one chosen.
        chosenCharacter.SetSilently(Math.Max(0, data.heroes.FindIndex(hero => hero.basic.codeName == data.equippedHero)));
        foreach (var hero in data.heroes)
        {
            var row = countPlayerContainer.Instantiate(_countPlayerParent);
            row.GetInChildren<Label>(includeInactive: true)!.Text = hero.basic.displayName;
            // The field is kept so that its text can be read at launch; the search includes
            // inactive children.
            countPerPlayerType.Add(row.GetInChildren<TextField>(includeInactive: true)!);
        }
    }

    public sealed record Data
    {
        public required RealtimeNetwork realtimeNetwork { get; init; }
        public PlayerSelection? playerSelection { get; init; }
        public required ArenaDefinitions arenaDefinitions { get; init; }
        public required List<CharacterDefinition> heroes { get; init; }
        public required string equippedHero { get; init; }
        public required Action<RealtimeNetwork.RoomInfo> onJoinGame { get; init; }
        public required Action<int> onSelectServer { get; init; }
        public required Action<bool> onLaunchAsHeadless { get; init; }
        public required Action onGameModeSelected { get; init; }
        public required Action<string> onArenaSelected { get; init; }
    }

    /// <summary>
    /// Groups the arenas of one mode. The list starts empty, and FillArenas adds to it.
    /// </summary>
    public sealed record DebugMenuGameMode(string gameModeName)
    {
        public List<DebugMenuArena> arenas { get; } = [];
    }

    /// <summary>
    /// Holds the button itself, so that a change of mode only toggles it and builds nothing anew.
    /// </summary>
    public sealed record DebugMenuArena(
        string arenaCodeName, string displayName, bool exposedToEndUser, SceneObject buttonObject);
}
