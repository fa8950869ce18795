using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMissions.Controller;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Core.Model;

// From the end of play, through the results, to the menu.
public sealed partial class MatchFlow
{
    public const string POST_MATCH_SCENE = "PostMatch";

    public const string JoinFailed = "The match could not be joined";
    public const string JoinFailedHint = "It had begun already, or your user id plays in it on another game.";
    public const string JoinFailedOfflineHint = "The connection to the server was lost.";

    /// <summary>The reason a headless client quits with once it has hosted its match.</summary>
    public const string HeadlessAutoQuit = "HeadlessAutoQuit";

    public const string ReportFailed = "The match's results did not reach the backend";

    /// <summary>A tutorial match that must be won counts as won from this many first places.</summary>
    private const int PassingRanks = 3;

    /// <summary>How many seconds the master lets the end of play sink in: longer if it watches it fallen.</summary>
    private const float MasterPauseAlive = 4;

    /// <inheritdoc cref="MasterPauseAlive"/>
    private const float MasterPauseFallen = 6;

    /// <summary>
    /// How many seconds a guest lets the end of a match that ended as it should sink in, before it looks for the master's
    /// results, which may have come meanwhile.
    /// </summary>
    private const float GuestPauseForResults = 5;

    /// <summary>How many seconds the arena's clean-up is given before anything comes after it.</summary>
    private const float CleanupSeconds = 1;

    /// <summary>How many seconds a headless client that quits at its match's end stays after the clean-up.</summary>
    private const float HeadlessQuitDelay = 10;

    private static readonly HashSet<ArenaQuitReason> playerQuittingReasons =
    [
        ArenaQuitReason.ForceEndGameMode, ArenaQuitReason.LeaveMatchButtonPressed,
        ArenaQuitReason.BaseDestructionExitButtonPressed, ArenaQuitReason.DeathMatchResultDialogExitButtonPressed,
        ArenaQuitReason.GoldRushResultDialogExitButtonPressed,
    ];

    private static readonly HashSet<ArenaQuitReason> normalMatchEndReasons =
        [ArenaQuitReason.GameModeFinish, ArenaQuitReason.TutorialFinished, ArenaQuitReason.GameModeFinishByTimeout];

    /// <summary>Whether the match's room was never asked for, the room service having been lost.</summary>
    private bool _lostServiceBeforeEntry;

    private EndMatchPlayerMissionResult[] _missionsToShow = [];

    private PostMatchResult result => game.components.Get<PostMatchResult>();
    private LocalPlayerDataUserJourney journey => game.localPlayerData.userJourney;
    private MatchResultCommunicationHandler results => GetArena().components.Get<MatchResultCommunicationHandler>();

    public void SetupForMatchEnd(ArenaQuitReason quitReason)
    {
        Reset();
        var arena = GetArena();
        _lostServiceBeforeEntry = arena.components.GetOptional<RealtimeRoom>() is { lostServiceBeforeEntry: true };
        var finished = Do("SendGameplayFinished", () => arena.events.onGameplayFinished.Invoke(quitReason));
        var ending = Do("SendBeingMatchEnding", arena.match.BeginMatchEnding, finished);
        SendMatchResultsToGatewayTask? report = null;
        var gate = game.isMasterClient
            ? ShareResults(quitReason, ending, out report)
            : AskForResults(quitReason, finished, ending);

        var haveResults = Await("HavePostMatchResults", game.components.ComponentExists<PostMatchResult>, gate);
        List<TaskFlowTask> leftRoom =
        [
            Do("PostResultCleanup", () => arena.match.events.onPostGetResultsSynced.Invoke(result.data), haveResults),
            Await("RealTimeNetworkRoomFinished", () => !arena.components.ComponentExists<RealtimeNetworkRoom>(), gate),
            Await("NetworkRoomControllerActiveFinished",
                () => !arena.components.ComponentExists<NetworkRoomControllerActive>(), gate),
        ];
        var cleaned = AddTask(
            new FireAndWaitTask(game, leftRoom, CleanUpArena, null, () => CleanupSeconds, "WaitForMatchCleanup"));

        if (game.isHeadlessClient)
        {
            if (game.commandLineArgs.shouldQuitOnMatchEnd)
            {
                AddTask(new FireAndWaitTask(
                    game, [cleaned], null, () => game.Quit(HeadlessQuitReason(quitReason, report)),
                    () => HeadlessQuitDelay, HeadlessAutoQuit));
            }
            return;
        }

        var refreshed = Do("RequestPlayerUpdatedData", game.localPlayerData.RequestReadableData, cleaned);
        if (arena.definition.IsTutorial && journey.ForceFTUE)
            Do("GoToMainMenu", game.metaStateMachine.RequestStateChange<IMetaStateBootstrapLauncher>, refreshed);
        else
            Do("GoToMainMenu", GoToMainMenu, ShowPostMatchScreens(refreshed));
    }

    // Whoever started a headless host learns from the exit code whether it hosted its match and had it reported.
    private static string HeadlessQuitReason(ArenaQuitReason quitReason, SendMatchResultsToGatewayTask? report) =>
        quitReason == ArenaQuitReason.RoomJoinFailed ? HeadlessAutoStarter.AUTO_START_FAILED + JoinFailed
        : report is { state: TaskState.Failed } ? HeadlessAutoStarter.AUTO_START_FAILED + ReportFailed
        : HeadlessAutoQuit;

    public bool ShouldShowPodium() => journey.MatchesCompleted != 1 && result.data.winnerDetermined;

    /// <summary>Also finds the missions the screen then shows.</summary>
    public bool ShouldShowMissionProgress()
    {
        _missionsToShow = MissionProgressScreenUIController.MissionsToShow(game);
        return _missionsToShow.Length > 0;
    }

    /// <summary>A player who never got into the room has none.</summary>
    private bool HasOwnResult() => result.localPlayerResult is not null;

    /// <returns>The pause in which the end of play sinks in.</returns>
    private FireAndWaitTask ShareResults(
        ArenaQuitReason quitReason, TaskFlowTask ending, out SendMatchResultsToGatewayTask report)
    {
        var alive = GetArena().GetLocalCharacter() is { health.isDead: false };
        var pause = Pause("MasterSceneTransitionDelay", alive ? MasterPauseAlive : MasterPauseFallen, ending);
        var sent = report = AddTask(new SendMatchResultsToGatewayTask(game, [ending], quitReason));
        Do("SendMatchResultsToClients",
            () => results.SendMatchResultsToClients(sent.endMatchResult, sent.gatewayResponse), sent);
        return pause;
    }

    private FireAndWaitTask AskForResults(ArenaQuitReason quitReason, TaskFlowTask finished, TaskFlowTask ending)
    {
        if (normalMatchEndReasons.Contains(quitReason))
            return Pause("LongPauseBeforeResult", GuestPauseForResults, finished);

        Action request = playerQuittingReasons.Contains(quitReason)
            ? () => results.RequestPartialEndMatchData()
            : () => results.RPCReceiveEndMatchData(MatchUtils.GetNewPopulatedMatchEndData(GetArena(), quitReason));
        return Do("RequestEndMatchResult", request, ending);
    }

    private TaskFlowTask ShowPostMatchScreens(TaskFlowTask after)
    {
        var load = AddTask(new LoadSceneTask(game, [after], POST_MATCH_SCENE, additive: false, activateOnLoad: true));
        var loaded = AddTask(new ActivateSceneTask(game, [load], load));
        var podium = ShowScreen(
            "ShowPodiums", () => new PostMatchScreenUIController(game),
            "WaitForPodiumDoneIfShown", triggers.podiumDone, ShouldShowPodium, loaded);
        var ownResult = ShowScreen(
            "ShowLocalPlayerResultsScreen", () => new MatchResultScreenUIController(game, this),
            "WaitForPlayerResultDoneIfShown", triggers.localPlayerResultsDone, HasOwnResult, podium);
        return ShowScreen(
            "ShowMissionProgressScreen", () => new MissionProgressScreenUIController(game, this, _missionsToShow),
            "WaitForMissionProgressDoneIfShown", triggers.missionsScreenDone, ShouldShowMissionProgress, ownResult);
    }

    /// <returns>The wait for the player to go on, which is skipped with the screen.</returns>
    private WaitForTriggerTask ShowScreen(
        string showName, Func<GameComponent> create, string waitName, Trigger done, Func<bool> isDue,
        TaskFlowTask after)
    {
        var isSkipped = false;
        var show = AddTask(new SimpleSkippableTask(
            game, [after], () => game.components.AddEnabled(create()), showName, () => isSkipped = !isDue()));
        return AddTask(new WaitForTriggerTask(game, [show], done, waitName, () => isSkipped));
    }

    /// <summary>
    /// A player who could not get into the match's room saw only its loading, and no results. A request for the room
    /// that never left cannot have been refused by it.
    /// </summary>
    internal void LeaveWordForMenu()
    {
        if (HasOwnResult() || result.data.arenaQuitReason != ArenaQuitReason.RoomJoinFailed)
            return;
        game.ShowNegativeMessageOnMenu(JoinFailed, _lostServiceBeforeEntry ? JoinFailedOfflineHint : JoinFailedHint);
    }

    private void GoToMainMenu()
    {
        LeaveWordForMenu();
        game.events.onShowMainMenuLoading.Invoke(true);
        MatchResultScreenUIController.RemovePostMatchControllers(game);
        game.metaStateMachine.RequestStateChange<IMetaStateBootstrapLauncher>();
    }

    private void CleanUpArena()
    {
        var arena = GetArena();
        arena.events.onPreUnloadScene.Invoke();
        arena.events.onCleanupServices.Invoke();
        log.Low($"matchResult.winnerDetermined: {result.data.winnerDetermined}");
        if (game.components.TryRemove<MetaComponentsContainer>())
            softWarning("Launcher still exist on post match! Clear it properly before starting match.");
        if (!game.isHeadlessClient && AdvancesJourney())
            journey.CompleteTutorialArena(arena.codeName);

        // What the arena held is let go, as the menu's was before the match.
        GC.Collect();
    }

    private bool AdvancesJourney() => journey.InFtueOrPostFtueMatches
        && (result.data.winnerDetermined || result.data.arenaQuitReason == ArenaQuitReason.LeaveMatchButtonPressed)
        && (result.localPlayerResult?.gameModeResult.matchRank < PassingRanks || !journey.ShouldForceRetry());
}
