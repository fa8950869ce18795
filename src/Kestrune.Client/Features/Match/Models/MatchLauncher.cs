/*
 * Prepares the local session for matchmaking, tutorials, bot games, the debug menu and matchmaking
 * hosts, and starts the match flow. The joining methods check the arena name, set the player up
 * and end in JoinRoom, which stores the room and arena in the session, makes sure that an Arena
 * exists and starts MatchFlow. A bot game does not go that way at once: it only puts a found match
 * into MatchMaking, and the flow starts when JoinGameFromMatchMaking is called with a state. The
 * hosting flag carries the debug host's choice over to that later call, which uses it up.
 */
using System.Diagnostics.CodeAnalysis;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.GameModeTutorial;
using Kestrune.GameModeTutorial.Model;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Core.Model;

/// <summary>
/// Every way into a match: it fills in the local player's session, creates the arena and starts the flow.
/// </summary>
public sealed class MatchLauncher(Game game) : GameComponent(game)
{
    /// <summary>Set while a developer hosts a match that waits for others to join.</summary>
    private bool _isHosting;

    private PlayerSessionParameters session => game.localPlayerSessionParameters;
    private LocalPlayerData player => game.localPlayerData;

    /// <summary>Looks for a match of the selected mode.</summary>
    public void LaunchMatchmakingProcess()
    {
        // Drops the arena name that a tutorial or an earlier match left in the session.
        session.arenaCodeName = null;
        game.components.Get<PlayerSelection>().SetSelectionToPlayerParameters();
        ShowPrematch();
    }

    public void LaunchNextTutorialArena()
    {
        if (!TryFindArena(player.userJourney.GetNextTutorialArenaName(), out var arena))
            return;

        RoomServiceConnectionController.PlaceIfMissing();
        // This has to come before the branches below, because it may replace the selected
        // character that the bot game is given.
        SetupPlayerForTutorial(arena.basic.codeName);
        if (player.userJourney.ForceFTUE)
            HostNoMatchmakingBotGame(arena, player.selection.character, session.skinCodeName, GameModeType.TUTORIAL);
        else
            ShowPrematch();
    }

    public void SetupPlayerForTutorial(string arenaCodeName)
    {
        var mode = game.components.Get<ArenaDefinitions>().Get(arenaCodeName).gameModeDefinition;
        // A mode that is not a tutorial, or a tutorial without the override, leaves the player's
        // own character in place. The replacement must precede SetPlayer, which passes the
        // selection on to the game.
        if (game.staticData.gameModeDefinitionsByName[mode] is TutorialDefinition { tutorial.overrideCharacter: true })
            player.selection.UpdateCharacter(Tutorial.TUTORIAL_CHARACTER_CODE_NAME, null, updateLiveData: false);
        session.arenaCodeName = arenaCodeName;
        SetPlayer(player.selection.character, player.selection.skin, SpawningType.Player);
        player.selection.UpdateGameMode(GameModeType.TUTORIAL, updateLiveData: false);
    }

    public void ShowPrematch()
    {
        // The screen controller is added on first use and used again for as long as the component
        // exists.
        var screen = game.components.GetOptional<MatchmakingScreenController>()
            ?? game.components.AddEnabled(new MatchmakingScreenController(game));
        screen.ShowMatchmaking();
    }

    /// <summary>Finds a match of bots at once. Whichever screen is listening then joins it.</summary>
    public void HostNoMatchmakingBotGame(ArenaDefinition arena, string hero, string? skin, string gameMode)
    {
        var search = MatchMakingMock.Create(
            gameMode, hero, skin, game, game.components.Get<PlayerSelection>(), game.components.Get<OnlineAuth>(),
            player,
            player.userJourney.GetRequiredBotsForStartingMatch(), arena);
        // The largest possible value ends the mock search within this one call, so its state can
        // be handed over below.
        search.UpdateFakeMatchmaking(float.MaxValue);
        session.roomName = null;
        session.arenaCodeName = arena.basic.codeName;

        var matchMaking = game.components.Get<MatchMaking>();
        // The reset comes before the override, as afterwards it would discard the match just
        // found.
        matchMaking.ResetMatchmaking();
        matchMaking.OverrideMatchMakingState(search.state, search.botDifficulties);
    }

    public void HostFromDebugMenu(string arenaCodeName, string characterCodeName, string? skinCodeName)
    {
        if (!TryFindArena(arenaCodeName, out var arena))
            return;

        session.arenaCodeName = arenaCodeName;
        ShowPrematch();
        SetPlayer(characterCodeName, skinCodeName, SpawningType.Player);
        // Set before the bot match is found, since a listening screen may join as soon as it
        // appears, and JoinGameFromMatchMaking reads the flag then.
        _isHosting = true;
        HostNoMatchmakingBotGame(arena, characterCodeName, skinCodeName, arena.gameMode);
    }

    public void JoinGameFromDebugMenu(
        string roomName, string arenaCodeName, string characterCodeName, string? skinCodeName)
    {
        if (!TryFindArena(arenaCodeName, out _))
            return;

        SetPlayer(characterCodeName, skinCodeName, SpawningType.Player);
        JoinRoom(roomName, arenaCodeName, isMaster: false, startImmediately: true);
    }

    public void JoinGameFromMatchMaking(MatchmakingState state)
    {
        if (!TryFindArena(state.ArenaId, out _))
            return;

        log.Low($"Joining room {state.Room} in {state.ArenaId}");
        session.spawningType = (int)SpawningType.Player;
        // Without a server id this peer becomes the master, and a debug host does so in either
        // case. A state with a server id gives isMaster false and startImmediately true to an
        // ordinary player, but true and false to a debug host, who waits for others.
        JoinRoom(
            state.Room, state.ArenaId, isMaster: state.ServerId is null || _isHosting, startImmediately: !_isHosting);
        // One join uses the flag up, so that the next ordinary match is not started as a hosted
        // one.
        _isHosting = false;
    }

    public bool JoinGameAsMatchmakingHost(string? arenaCodeName, string? roomName)
    {
        if (!TryFindArena(arenaCodeName, out _))
            return false;

        // The host brings neither hero nor skin. By now the arena is known to exist; a false
        // result leaves the session as it was.
        SetPlayer(null, null, SpawningType.Manual);
        JoinRoom(roomName, arenaCodeName, isMaster: true, startImmediately: true);
        return true;
    }

    /// <summary>The arena is enabled by its scene.</summary>
    public void PreSetupArena(string arenaCodeName)
    {
        // An arena that is already there is kept, so calling this ahead of JoinRoom does not add a
        // second one.
        if (!game.components.ComponentExists<Arena>())
            game.components.Add(new Arena(game, arenaCodeName));
    }

    public void LoadArena(string arenaCodeName, bool isMaster, bool startImmediately)
    {
        var flow = game.components.Get<MatchFlow>();
        // The flow needs its definition and role before Start. JoinRoom's callers have checked the
        // arena name by then; any other caller has to pass a known one.
        flow.SetupForMatchStart(game.components.Get<ArenaDefinitions>().Get(arenaCodeName), isMaster, startImmediately);
        flow.Start();
    }

    private void SetPlayer(string? hero, string? skin, SpawningType spawningType)
    {
        game.SetLocalPlayerChosenCodeName(hero, skin);
        session.spawningType = (int)spawningType;
    }

    private void JoinRoom(string? roomName, string arenaCodeName, bool isMaster, bool startImmediately)
    {
        session.roomName = roomName;
        session.arenaCodeName = arenaCodeName;
        PreSetupArena(arenaCodeName);
        LoadArena(arenaCodeName, isMaster, startImmediately);
    }

    private bool TryFindArena([NotNullWhen(true)] string? codeName, [NotNullWhen(true)] out ArenaDefinition? arena)
    {
        // A null name becomes an empty one here, so the lookup and the warning have a single case
        // for a missing name.
        if (game.components.Get<ArenaDefinitions>().TryGet(codeName ??= "", out arena))
            return true;

        warning(codeName == ""
            ? "Arena not provided."
            : $"Unable to find arena with code name {codeName} to prepare the match.");
        return false;
    }
}
