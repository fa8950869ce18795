/*
 * Opens the debug menu and turns its choices into calls on the match launcher. Show builds the
 * view's data and callbacks, and HandleViewReady then keeps and wires the new view. Picking an
 * arena stores it in Preferences and moves the panels to Confirmation; from there CreateMatch or
 * LaunchCustomArena hosts a match, while HandleJoinGame enters a listed room. Network events
 * refresh the room list and the match buttons on whatever view is live, and do nothing to the view
 * when there is none.
 */
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// The developer's way into matches outside matchmaking: any arena of any mode, the last one again, a custom game
/// with chosen bots, a room of the lobby, another region, or this client as a host without a player.
/// </summary>
public sealed class DebugMenuUIController : GameComponent
{
    /// <summary>
    /// Written by CreateMatch for arenas that the definitions know, and read back by
    /// LaunchLastMatch.
    /// </summary>
    public const string LAST_PLAYED_ARENA = "DebugLastPlayedArenaCodename";
    /// <summary>
    /// Carries the choice from HandleArenaSelected to LaunchCustomArena, which takes no arena
    /// argument and reads this key instead.
    /// </summary>
    public const string SELECTED_DEBUG_ARENA = "DebugArenaCodename";

    private PlayerSelection _playerSelection = null!;
    private PlayerAbilities _playerAbilities = null!;
    private ArenaDefinitions _arenaDefinitions = null!;
    private MatchLauncher _matchLauncher = null!;
    private UIFramework _uiFramework = null!;
    private RealtimeNetwork _realtimeNetwork = null!;
    private DebugMenuView? _view;

    public DebugMenuUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<PlayerSelection>(found => _playerSelection = found);
        lifecycle.AddDependency<PlayerAbilities>(found => _playerAbilities = found);
        lifecycle.AddDependency<ArenaDefinitions>(found => _arenaDefinitions = found);
        lifecycle.AddDependency<MatchLauncher>(found => _matchLauncher = found);
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<RealtimeNetwork>(found => _realtimeNetwork = found);
        // These are declared without a setter because no field holds them: CharacterDefinitions,
        // for one, is fetched from game.components at the moment it is needed.
        lifecycle.DependsOn(typeof(CharacterDefinitions));
        lifecycle.DependsOn(typeof(AbilityDefinitions));
        lifecycle.DependsOn(typeof(LocalPlayerData));
        // The region setup is started and not awaited, so initialization goes on before the
        // regions are known.
        lifecycle.onInitialize += () => _realtimeNetwork.InitializeRegions().Forget();
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_realtimeNetwork.events.onRoomListChanged, rooms => liveView?.UpdateRoomList(rooms));
            lifecycle.Observe(_realtimeNetwork.events.onConnected, HandleConnected);
            // A failed join gives the match buttons back, so that another attempt can be made from
            // the same view.
            lifecycle.Observe(game.events.onRoomJoinFailed, () => liveView?.EnableMatchButtons());
        };
    }

    public enum DebugMenuState
    {
        None = 0,
        SelectingGameMode = 1,
        SelectingArena = 2,
        Confirmation = 3,
        CustomGame = 4,
        Join = 5,
    }

    /// <summary>
    /// Kept even while no view is live: SwitchState always records the value, but only a live view
    /// has its panels changed.
    /// </summary>
    public DebugMenuState state { get; private set; }

    private static Preferences Preferences => World.Current.Preferences;

    // The view goes with the menu's scene when a match is played; the next one is set up afresh.
    private DebugMenuView? liveView => _view.IsLive() ? _view : null;
    private PlayerSessionParameters session => game.localPlayerSessionParameters;

    /// <summary>The heroes that players can meet, in the order of the static data.</summary>
    public static List<CharacterDefinition> GetHeroesDefinitions(Game game) =>
        game.components.Get<CharacterDefinitions>().definitions.FindAll(hero => hero.basic.exposedToEndUser);

    /// <summary>
    /// A view that is still live is reused: its panels go back to None and it is switched to
    /// without new data, because its callbacks are already in place. Otherwise a view is requested
    /// with fresh data, and the work that needs the view itself waits for HandleViewReady.
    /// </summary>
    public void Show()
    {
        if (liveView is not null)
        {
            SwitchState(DebugMenuState.None);
            _uiFramework.SwitchView<DebugMenuView>();
            return;
        }

        _uiFramework.SwitchView<DebugMenuView, DebugMenuView.Data>(
            new DebugMenuView.Data
            {
                realtimeNetwork = _realtimeNetwork,
                playerSelection = _playerSelection,
                arenaDefinitions = _arenaDefinitions,
                heroes = GetHeroesDefinitions(game),
                equippedHero = EquippedHero(),
                onJoinGame = HandleJoinGame,
                onSelectServer = SelectServer,
                onLaunchAsHeadless = game.SetHeadlessClientMode,
                onGameModeSelected = () => SwitchState(DebugMenuState.SelectingArena),
                onArenaSelected = HandleArenaSelected,
            },
            onReady: HandleViewReady);
    }

    public void HandleArenaSelected(string arenaCode)
    {
        // The choice is stored before the Confirmation panel appears, since a custom launch reads
        // the arena from Preferences.
        Preferences.Set(SELECTED_DEBUG_ARENA, arenaCode);
        liveView?.SetSummary(Summary(arenaCode));
        SwitchState(DebugMenuState.Confirmation);
    }

    /// <summary>
    /// Hosts the arena with the session's hero and skin, saving the ability loadout first so that
    /// the match starts with the current one. A headless client has no player: the loadout is not
    /// saved, and the launcher gets null for both hero and skin.
    /// </summary>
    public void CreateMatch(string arenaCode)
    {
        string? hero = null, skin = null;
        if (!game.isHeadlessClient)
        {
            (hero, skin) = (session.characterCodeName, session.skinCodeName);
            _playerAbilities.SaveLoadout();
        }

        _matchLauncher.HostFromDebugMenu(arenaCode, hero!, skin);
        // An unknown arena is turned down by the launcher, which says why, and is not remembered as the last one.
        if (_arenaDefinitions.Has(arenaCode))
            Preferences.Set(LAST_PLAYED_ARENA, arenaCode);
    }

    public void LaunchLastMatch() => CreateMatch(Preferences.GetString(LAST_PLAYED_ARENA));

    /// <summary>Hosts the chosen arena with the bots counted per hero, and the match features as switched.</summary>
    /// <param name="counts">One text per listed hero: empty counts as none.</param>
    public bool LaunchCustomArena(IReadOnlyList<string> counts, string chosenHero, CustomGameFeatures features)
    {
        // Parsing comes before any write, so a bad count leaves the stored overrides and the
        // feature toggles as they were.
        if (CustomBots(GetHeroesDefinitions(game), counts) is not { } bots)
        {
            softWarning("A bot count is not a whole number; the custom game is not launched.");
            return false;
        }

        // The launcher call below takes only arena, hero and skin, so the bots and features travel
        // through Preferences and the toggles and must be set before it. The extra one is the
        // place of the player with the chosen hero: three bots give a total of 4.
        Preferences.Set(Arena.TOTAL_PLAYERS_OVERRIDE, bots.Count + 1);
        Preferences.Set(MatchMakingMock.BOTS_OVERRIDE, game.serialization.Serialize(bots));
        // Clearing has to come first, because after the assignments below it would wipe the
        // choices just made.
        FeaturesToggled.ClearAll();
        FeaturesToggled.ConsumableSystem.isOn = features.consumables;
        FeaturesToggled.VFXSpawns.isOn = features.vfx;
        FeaturesToggled.Visio.isOn = features.visio;
        FeaturesToggled.CircleOfDeath.isOn = features.circleOfDeath;
        FeaturesToggled.Minimap.isOn = features.minimap;
        _matchLauncher.HostFromDebugMenu(Preferences.GetString(SELECTED_DEBUG_ARENA), chosenHero, session.skinCodeName);
        return true;
    }

    /// <summary>Each hero's code name as many times as its count says; none when a count is not a number.</summary>
    public static List<string>? CustomBots(IReadOnlyList<CharacterDefinition> heroes, IReadOnlyList<string> counts)
    {
        // For heroes A, B, C and D with the counts "2", "", "-1", the result is A, A: the empty
        // text is skipped, the negative count is raised to 0, and D, which has no text, is treated
        // as empty. A text such as "x" or "1.5", or a number too large for an int, makes the whole
        // result null rather than dropping one hero.
        List<string> bots = [];
        for (var index = 0; index < heroes.Count; index++)
        {
            var text = index < counts.Count ? counts[index].Trim() : "";
            if (text.Length == 0)
                continue;
            if (!int.TryParse(text, out var count))
                return null;
            bots.AddRange(Enumerable.Repeat(heroes[index].basic.codeName, Math.Max(0, count)));
        }

        return bots;
    }

    /// <summary>
    /// The index refers to the current AvailableRegions list. The new region is chosen and applied
    /// before the connection is dropped, so that the next connection can use it. The match buttons
    /// stay disabled until onConnected runs HandleConnected.
    /// </summary>
    public void SelectServer(int index)
    {
        var regions = _realtimeNetwork.AvailableRegions;
        check(
            index >= 0 && index < regions.Count,
            $"A region index is out of the valid range of available servers. ({index}/{regions.Count - 1})");
        _realtimeNetwork.SetChosenRegion(regions[index]);
        _realtimeNetwork.ApplyRegion(regions[index]);
        _realtimeNetwork.Disconnect();
        liveView?.DisableMatchButtons();
    }

    public void SwitchState(DebugMenuState next)
    {
        state = next;
        liveView?.ShowPanels(next);
    }

    private void HandleViewReady(DebugMenuView view)
    {
        // Wire runs once for each view object; a view reported ready a second time would otherwise
        // be wired twice.
        if (_view != view)
        {
            _view = view;
            view.Wire(this);
        }

        // This must follow the assignment of _view, because SwitchState reaches the panels through
        // liveView and would skip a view not yet stored.
        SwitchState(DebugMenuState.None);
    }

    private void HandleJoinGame(RealtimeNetwork.RoomInfo room)
    {
        // The loadout is saved before joining, as it is before hosting with a player. A missing
        // arena or hero name is passed as an empty text, while the skin may stay null.
        _playerAbilities.SaveLoadout();
        _matchLauncher.JoinGameFromDebugMenu(
            room.roomName, room.arenaCodeName ?? "", session.characterCodeName ?? "", session.skinCodeName);
    }

    private void HandleConnected()
    {
        // A connection can be made while the menu is closed, and then there is nothing to update.
        if (liveView is not { } view)
            return;
        view.UpdateRoomList(_realtimeNetwork.rooms);
        view.EnableMatchButtons();
        view.SetHeadlessToggle(game.isHeadlessClient);
    }

    /// <summary>
    /// HeroSelection is optional in the menus' container. When it is absent, or names no hero, the
    /// default hero of the unlock path is used, so the view gets a hero either way.
    /// </summary>
    private string EquippedHero()
    {
        var equipped = game.components.Get<MetaComponentsContainer>().components.GetOptional<HeroSelection>()
            ?.equippedCharacterCodename;
        return string.IsNullOrEmpty(equipped) ? game.components.Get<HeroProgression>().unlockPath.defaultHero : equipped;
    }

    /// <summary>
    /// The mode is looked up by the arena's gameMode, and the hero by the code name in the session.
    /// If either is not found, its names come out empty in the text instead of failing.
    /// </summary>
    private string Summary(string arenaCode)
    {
        var arena = _arenaDefinitions.Get(arenaCode);
        var mode = game.components.Get<GameModeDataProvider>().GetFirst<GameModeDefinition>(arena.gameMode);
        var hero = game.components.Get<CharacterDefinitions>().definitions
            .Find(each => each.basic.codeName == session.characterCodeName);
        return $"Game Mode: {mode?.basic.displayName} ({arena.gameModeDefinition})\n"
            + $"Map: {arena.sceneFileName} ({arenaCode})\n"
            + $"Hero: {hero?.basic.displayName} ({hero?.basic.codeName})";
    }

    /// <summary>The match features that a custom game can switch off.</summary>
    public readonly record struct CustomGameFeatures(
        bool consumables, bool vfx, bool visio, bool circleOfDeath, bool minimap);
}
