using System.Net;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.Orvel.Matchmaking.Client;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.FeatureMatchMaking.Controller;

/// <summary>
/// Runs the search for a match on screen, joins the match it finds, and stays up until its arena is shown.
/// </summary>
public sealed class MatchmakingScreenController : GameComponent
{
    private const float TIP_DISPLAY_SECS = 5;
    private const float SecondsBeforeJoining = 1;
    private const int DefaultTargetPlayers = 10;
    public const string SearchFailed = "No match could be found";
    public const string SearchFailedHint = "The server did not answer. Please try again.";
    public const string SearchRefusedHint = "The server turned the search down.";

    /// <summary>With the roster this full, it is too late to leave.</summary>
    private const float NearlyReady = 0.85f;

    private readonly List<string> _unusedTips = [];
    private MatchmakingScreenView? _view;
    private MatchMaking _matchMaking = null!;
    private MatchFlow _matchFlow = null!;
    private UIFramework _uiFramework = null!;
    private MatchMakingMock? _fakeMatchMaking;
    private float _nextTipTime;
    private int _expectedPlayers = DefaultTargetPlayers;
    private bool _isInLoadingPhase;
    private bool _hasLeft;

    public MatchmakingScreenController(Game game) : base(game)
    {
        lifecycle.AddDependency<ArenaDefinitions>();
        lifecycle.AddDependency<LocalPlayerData>();
        lifecycle.AddDependency<MatchLauncher>();
        lifecycle.AddDependency<Ascension>();
        lifecycle.AddDependency<OnlineAuth>();
        lifecycle.AddDependency<PlayerSelection>();
        lifecycle.AddDependency<RealtimeNetwork>();
        lifecycle.AddDependency<MatchMaking>(matchMaking => _matchMaking = matchMaking);
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.AddDependency<UIFramework>(framework => _uiFramework = framework);
        lifecycle.onObserve += HandleObserve;
    }

    private LocalPlayerDataUserJourney journey => game.localPlayerData.userJourney;

    public void ShowMatchmaking()
    {
        // Filled in before it fades in, and again if it had been made earlier.
        if (_uiFramework.Create<MatchmakingScreenView>(HandleView)?.loadedAsset is MatchmakingScreenView made)
            HandleView(made);
        _uiFramework.Show<MatchmakingScreenView>();
    }

    public void CancelAndDestroy()
    {
        // Presses that come in the frame of the first find the search called off already.
        if (_hasLeft)
            return;
        _hasLeft = true;
        _fakeMatchMaking = null;
        _matchMaking.CancelMatchMaking().Forget();
        KillMatchmakingTransition();
        _uiFramework.GoToFirstView();
    }

    /// <summary>The search ended without a match and without the player: back to the menu, with a word why.</summary>
    private void HandleSearchCalledOff()
    {
        if (_hasLeft || _isInLoadingPhase || _fakeMatchMaking is not null)
            return;
        _hasLeft = true;
        KillMatchmakingTransition();
        _uiFramework.GoToFirstView();
        game.ShowNegativeMessage(SearchFailed, HintFor(_matchMaking.searchFailure), duration: 5);
    }

    /// <summary>
    /// A server that answered and refused gets its own reason shown, where it gave one. A failure of the server's own,
    /// or of a gateway before it, with no reason, is one to try again.
    /// </summary>
    internal static string HintFor(Exception? failure) => failure switch
    {
        MatchmakingRefusedException { Reason: { } reason } => reason,
        MatchmakingRefusedException { StatusCode: < HttpStatusCode.InternalServerError } => SearchRefusedHint,
        _ => SearchFailedHint,
    };

    public void KillMatchmakingTransition()
    {
        if (_uiFramework.GetHandle<MatchmakingScreenView>() is { } handle)
            _uiFramework.Close(handle, immediate: true);
        else
            warning("Could not get view handle for MatchmakingScreenController");
        game.components.Remove(this);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_matchMaking.events.onMatchMakingUpdate, UpdateViewFromMatchmakingState);
        lifecycle.Observe(_matchMaking.events.onMatchFound, HandleMatchFound);
        lifecycle.Observe(_matchMaking.events.onMatchMakingCancel, HandleSearchCalledOff);
        lifecycle.Observe(game.events.onUpdate, HandleUpdate);
        lifecycle.Observe(game.events.onRevealArena, () => _view?.DoTransitionToArena(KillMatchmakingTransition));

        // A match that ends before its arena is shown must not leave this screen over the next.
        lifecycle.Observe(game.events.onShowMainMenuLoading, isLoading =>
        {
            if (isLoading && enabled)
                KillMatchmakingTransition();
        });
    }

    private void HandleView(MatchmakingScreenView view)
    {
        if (_view == view)
            return;

        _view = view;
        view.SetRootObjectsAsDontDestroy();

        // The very first match has a loading screen of its own.
        if (journey.ForceFTUE)
            return;

        SetupScreenAndStart(view);
        ShowRandomTip();
    }

    private void SetupScreenAndStart(MatchmakingScreenView view)
    {
        var arena = FindArena(game.localPlayerSessionParameters.arenaCodeName);
        var gameMode = arena is { gameMode.Length: > 0 } ? arena.gameMode : game.localPlayerData.selection.gameMode;
        var isLesson = gameMode == GameModeType.TUTORIAL;
        if (isLesson)
            gameMode = journey.MatchesCompleted < 2 ? GameModeType.BATTLE_ROYALE : GameModeType.DEATH_MATCH;

        view.SetStaticDisplayInfo(gameMode);
        _expectedPlayers = ExpectedPlayers(arena, game.components.Get<PlayerSelection>(), gameMode);
        ShowCounts(view, null, _expectedPlayers);
        view.SetPing(game.realtimeNetwork.ChosenRegion?.lastObservedLatency ?? 0);
        view.leaveButton.SceneObject.ActiveSelf =
            game.components.ComponentExists<MetaComponentsContainer>() && journey.IsNextMapCancellable;
        view.leaveButton.Clicked += CancelAndDestroy;
        view.nextTipButton.Clicked += ShowRandomTip;
        AudioServiceController.singleton?.RequestMusic(view.matchmakingMusicEvent);

        if (_isInLoadingPhase)
        {
            UpdateViewFromMatchmakingState(check(_matchMaking.lastState));
            view.TransitionToLoading();
        }
        else
        {
            StartSearch(gameMode, arena, isLesson);
        }
    }

    /// <param name="isLesson">
    /// A lesson is played with its own bots, on a borrowed hero, even where the server finds matches between people:
    /// its matchmaker would refuse the hero, and the lesson's steps expect no one else in the arena.
    /// </param>
    private void StartSearch(string gameMode, ArenaDefinition? arena, bool isLesson)
    {
        var (components, player) = (game.components, game.localPlayerData);
        var (hero, skin) = (player.selection.character, player.selection.skin);
        if (!isLesson && components.Get<Ascension>().IsAscended)
        {
            _matchMaking.StartMatchMaking(gameMode, hero, skin);
            return;
        }

        _matchMaking.ResetMatchmaking();
        _fakeMatchMaking = MatchMakingMock.Create(
            gameMode, hero, skin, game, components.Get<PlayerSelection>(), components.Get<OnlineAuth>(), player,
            journey.GetRequiredBotsForStartingMatch(), arena);
    }

    private void HandleUpdate()
    {
        if (Clock.Now > _nextTipTime)
            ShowRandomTip();

        if (_isInLoadingPhase)
        {
            _view?.SetLoadingProgress(_matchFlow.GetProgressTowardsRevealingArena());
        }
        else if (_fakeMatchMaking is { } search)
        {
            search.UpdateFakeMatchmaking(Clock.Now);
            UpdateViewFromMatchmakingState(search.state);
            if (!search.state.Status.CanStartMatch())
                return;

            _fakeMatchMaking = null;
            _matchMaking.OverrideMatchMakingState(search.state, search.botDifficulties);
        }
    }

    private void UpdateViewFromMatchmakingState(MatchmakingState state)
    {
        if (_view is not null)
            ShowCounts(_view, state.MatchedPlayers, FindArena(state.ArenaId)?.totalPlayers ?? _expectedPlayers);
    }

    /// <summary>
    /// The seats to fill until the search names its arena: the chosen arena's, else the most that the mode's arenas
    /// seat, so that a duel is never shown as a search for ten.
    /// </summary>
    internal static int ExpectedPlayers(ArenaDefinition? arena, PlayerSelection selection, string gameMode)
    {
        if (arena is not null)
            return arena.totalPlayers;
        var (_, most) = selection.GetGameModePlayerCount(gameMode);
        return most > 0 ? most : DefaultTargetPlayers;
    }

    private void ShowCounts(MatchmakingScreenView view, List<MatchmakingPlayerInfo>? roster, int target)
    {
        var count = roster?.Count ?? 1;
        var filled = (float)count / target;
        view.ShowPlayerCountTexts();
        view.SetTargetPlayerCountText(target);
        view.SetPlayerCountText(count, nearlyReadyToStart: roster is not null && filled > NearlyReady);
        view.SetMatchmakingProgress(filled);
        view.SetLookingForPlayersText(roster is null ? "PREPARING ARENA" : "LOOKING FOR PLAYERS");
        for (var seat = 0; seat < roster?.Count; seat++)
        {
            if (game.characterDefinitions.TryGet(roster[seat].HeroId, out var hero))
                view.FillSeat(seat, HeroSpecificAssets.Of(hero).defaultIllustration);
        }
    }

    /// <summary>Every tip is shown once before any is repeated.</summary>
    private void ShowRandomTip()
    {
        if (_unusedTips.Count == 0)
            _unusedTips.AddRange(game.environmentalData.transitionsTips ?? []);
        if (_view is null || _unusedTips.RandomOrDefault() is not { } tip)
            return;

        _unusedTips.Remove(tip);
        _view.ShowTip(tip);
        _nextTipTime = Clock.Now + TIP_DISPLAY_SECS;
    }

    private void HandleMatchFound(MatchmakingState state)
    {
        if (journey.ForceFTUE)
            return;

        _isInLoadingPhase = true;
        _view?.TransitionToLoading();
        lifecycle.ObserveTimer(
            game.events.onTimer, () => game.components.Get<MatchLauncher>().JoinGameFromMatchMaking(state),
            SyncedTime.time + SecondsBeforeJoining, repeatCount: 1);
    }

    private ArenaDefinition? FindArena(string? codeName) =>
        game.components.Get<ArenaDefinitions>().Get(codeName ?? "", optional: true);
}
