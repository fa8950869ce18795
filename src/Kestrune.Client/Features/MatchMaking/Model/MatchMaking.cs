using Kestrune.Orvel.Matchmaking.Client.API;
using Kestrune.Orvel.Matchmaking.Client.Models;
using Kestrune.Region.Model;

namespace Kestrune.FeatureMatchMaking.Model;

/// <summary>
/// The search for a match, regional or simulated, and afterwards the roster of the match that was found.
/// </summary>
public sealed partial class MatchMaking : GameComponent
{
    private const float FETCH_INTERVAL = 1;
    private const float MATCH_LOAD_TIMEOUT_SECS = 45;

    /// <summary>A synced time.</summary>
    private const float FirstFetchAt = 10;

    private RegionServicesClient _regionServices = null!;
    private bool _startingMatchMaking;
    private bool _isMatchMaking;
    private bool _isFetching;
    private bool _matchFound;

    /// <summary>Tells an answer to this search from one to a search that has been cancelled.</summary>
    private int _cancellations;

    public MatchMaking(Game game) : base(game)
    {
        lifecycle.AddDependency<RegionServicesClient>(services => _regionServices = services);
        lifecycle.AddDependency<RealtimeNetwork>();
        lifecycle.AddDependency<MatchLauncher>();
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += HandleDisable;
    }

    public MatchMakingEvents events { get; } = new();

    /// <summary>Never cleared: the arena reads its roster from here.</summary>
    public MatchmakingState? lastState { get; set; }

    /// <summary>One for each bot of a simulated match.</summary>
    public List<BotDifficulties>? botDifficulties { get; set; }

    public GameServerStatus status { get; private set; } = GameServerStatus.initializing;

    /// <summary>Why the last search failed; null while it has not. Set before the cancel that the failure raises.</summary>
    public Exception? searchFailure { get; private set; }

    public void StartMatchMaking(string gameMode, string character, string? skin)
    {
        if (!_startingMatchMaking && !_isMatchMaking)
            Join(gameMode, new JoinMatchmakingRequest(character, skin)).Forget();
    }

    public async Task CancelMatchMaking()
    {
        var wasQueued = _isMatchMaking;
        _startingMatchMaking = _isMatchMaking = false;
        _cancellations++;
        try
        {
            if (wasQueued)
                await _regionServices.LeaveMatchmakingAsync();
        }
        catch (Exception exception)
        {
            warning($"Uncaught exception while leaving matchmaking: {exception}", exception);
        }

        events.onMatchMakingCancel.Invoke();
        _matchFound = false;
    }

    public void ResetMatchmaking() => _matchFound = false;

    public void OverrideMatchMakingState(MatchmakingState state, List<BotDifficulties> difficulties)
    {
        botDifficulties = difficulties;
        ProcessReceivedState(state);
    }

    public void ProcessReceivedState(MatchmakingState state)
    {
        lastState = state;
        events.onMatchMakingUpdate.Invoke(state);
        log.Low($"""
            Player: {state.PlayerId}
            Status: {state.Status}
            Hero: {state.HeroId}
            Skin: {state.SkinId}
            Players: {state.MatchedPlayers?.Count ?? 0}
            Start Time: {state.JoinedMatchmakingAt}
            Room: {state.Room}
            Server ID: {state.ServerId}
            Server endpoint: {state.ServerAddress}:{state.ServerPort}
            """);
        if (!state.Status.CanStartMatch() || _matchFound)
            return;

        CancelTimeout();
        game.events.onTimer.Subscribe(HandleMatchTimeout, SyncedTime.time + MATCH_LOAD_TIMEOUT_SECS, repeatCount: 1);
        _isMatchMaking = false;
        _matchFound = true;
        events.onMatchFound.Invoke(state);
    }

    private void HandleObserve()
    {
        lifecycle.ObserveTimer(game.events.onTimer, HandleFetchTimer, FirstFetchAt, repeatInterval: FETCH_INTERVAL);
        lifecycle.Observe(game.realtimeNetwork.events.onJoinedRoom, HandleJoinedRoom);
        lifecycle.Observe(game.realtimeNetwork.events.onJoinedLobby, HandleJoinedLobby);
    }

    /// <summary>
    /// As at a restart, when the game that searched is shut down. The search leaves the queue, so that the server
    /// matches nobody with a player who will not come, and a join still on its way leaves in its own session once it
    /// is answered. The server keeps one search for each player, though: once the next game has signed in as the same
    /// player, it may be searching, and the leave would withdraw its search, so the old one is left to the server,
    /// which drops the search of a game whose player has signed in again. Nothing of the old game is left to hear of
    /// it, so no cancel is announced, and a failed leave is only noted.
    /// </summary>
    private void HandleDisable()
    {
        CancelTimeout();
        if (!_startingMatchMaking && !_isMatchMaking)
            return;
        var wasQueued = _isMatchMaking;
        _startingMatchMaking = _isMatchMaking = _matchFound = false;
        _cancellations++;
        if (wasQueued)
            LeaveQuietly().Forget();
    }

    private async Task LeaveQuietly()
    {
        try
        {
            await _regionServices.LeaveMatchmakingAsync();
        }
        catch (Exception exception)
        {
            log.Low($"The search of a game that has been shut down could not leave the queue: {exception.Message}");
        }
    }

    /// <summary>Whether a game after this one has signed in as this game's player.</summary>
    private bool IsSignedInAgain() =>
        Game.Current is { localPlayerSessionParameters.playerId: { } player } next && next != game
        && player == game.localPlayerSessionParameters?.playerId;

    private void HandleJoinedLobby()
    {
        log.Low("Now available for match making.");
        status = GameServerStatus.available;
    }

    private async Task Join(string gameMode, JoinMatchmakingRequest request)
    {
        CancelTimeout();
        _matchFound = false;
        _startingMatchMaking = true;
        searchFailure = null;
        var search = _cancellations;
        events.onMatchMakingStart.Invoke();
        try
        {
            await _regionServices.JoinMatchmakingAsync(gameMode, request);

            // Called off while it was sent, it leaves the queue again, unless a search begun since holds the place.
            if (search == _cancellations)
                _isMatchMaking = true;
            else if (!_startingMatchMaking && !_isMatchMaking && enabled)
                await _regionServices.LeaveMatchmakingAsync();
            else if (!enabled && !IsSignedInAgain())
                await _regionServices.LeaveMatchmakingAfterShutDownAsync();
        }
        catch (Exception exception) when (!enabled)
        {
            log.Low($"The search of a game that has been shut down failed: {exception.Message}");
        }
        catch (Exception exception)
        {
            warning($"Uncaught exception while joining matchmaking: {exception}", exception);

            // Ended as a failed poll ends, so that whoever waits for the match hears of it. A cancel that came
            // during the join has been announced already, and a search begun since is not this one.
            if (search == _cancellations)
            {
                _startingMatchMaking = false;
                searchFailure = exception;
                events.onMatchMakingCancel.Invoke();
            }
        }

        if (search == _cancellations)
            _startingMatchMaking = false;
    }

    private void HandleFetchTimer()
    {
        if (_isMatchMaking && !_isFetching)
            FetchMatchMaking().Forget();
    }

    private async Task FetchMatchMaking()
    {
        var search = _cancellations;
        _isFetching = true;
        try
        {
            var response = await _regionServices.GetMatchmakingStateAsync();
            if (search == _cancellations)
                ProcessReceivedState(response.MatchmakingState);
        }
        catch (Exception exception) when (search != _cancellations)
        {
            log.Low($"The poll of a cancelled search failed: {exception.Message}");
        }
        catch (Exception exception)
        {
            warning($"Uncaught exception while fetching matchmaking state: {exception.Message}", exception);
            searchFailure = exception;
            await CancelMatchMaking();
        }

        _isFetching = false;
    }

    private void CancelTimeout() => game.events.onTimer.Unsubscribe(HandleMatchTimeout);

    private void HandleMatchTimeout()
    {
        _startingMatchMaking = _isMatchMaking = _matchFound = false;
        events.onMatchLoadTimeout.Invoke();
    }
}
