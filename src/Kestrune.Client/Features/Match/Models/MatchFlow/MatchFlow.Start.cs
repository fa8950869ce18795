namespace Kestrune.Core.Model;

// From the menu to the first round.
public sealed partial class MatchFlow
{
    public const string HUD_SCENE = "ArenaHUD";

    // A headless host has no screens of its own, and waits as long as the players' take.
    private const float ESTIMATED_MATCH_PLAYERS_SCREEN_TIME = 4;
    private const float ESTIMATED_CLIENT_LOADING_MIN_TIME = 3;

    /// <summary>A new player's lessons go straight into their matches, with no introduction of the players.</summary>
    private const int LessonsWithoutPlayersScreen = 3;

    private WaitForMasterClientGateTask? _startGate;
    private FireAndForgetTask? _showArenaCanvas;

    /// <summary>Whether this client hosts a match that waits for its host to start it.</summary>
    public bool awaitsHostStart { get; private set; }

    /// <summary>Whether the players are introduced between the reveal of the arena and the countdown.</summary>
    public bool introducesPlayers { get; private set; }

    /// <summary>Whether this peer has yet to reach the start of the match: a start that comes now is held.</summary>
    public bool startGateAhead => _startGate is { reached: false };

    /// <summary>
    /// Whether the arena's canvas is still to be shown for the start of the match. That comes a frame after the start
    /// itself, so whatever hides the canvas at the start waits for it.
    /// </summary>
    public bool arenaCanvasShowAhead => _showArenaCanvas is { state: TaskState.NotStarted or TaskState.Running };

    /// <summary>Lets the hosted match begin, with whoever has joined it by now.</summary>
    public void StartHostedMatch()
    {
        if (!awaitsHostStart)
            return;
        awaitsHostStart = false;
        match.SignalClientsToDoMatchSetup();
    }

    /// <param name="startImmediately">Otherwise the arena is shown empty, until someone starts the match.</param>
    public void SetupForMatchStart(ArenaDefinition arenaDefinition, bool isMaster, bool startImmediately)
    {
        log.Low($"MATCHFLOW: IsMaster = {isMaster}, StartImmediately = {startImmediately}");
        Reset();
        game.ForgetMenuMessage();
        awaitsHostStart = isMaster && !startImmediately;
        game.components.TryRemove<MetaComponentsContainer>();

        var arenaReady = LoadArena(arenaDefinition, isMaster);
        var gameMode = AddTask(new SetupGameModeTask(game, [arenaReady]));
        List<TaskFlowTask> inRoom = [gameMode, EnterRoom(arenaReady, isMaster)];
        Do("NotifyInArena", game.events.onMainMenuUnloaded.Invoke, arenaReady);
        if (RenderSystem.Current.QualityLevel == 0)
        {
            Do("VisualCleanupAfterLevelLoad", () => GetArena().events.onPerformVisualCleanupAfterLevelLoad.Invoke(),
                arenaReady);
        }

        if (isMaster && startImmediately)
            inRoom = [AddTask(new SignalReadyForMatchSetupTask(game, inRoom))];
        var setup = AwaitMatchSetup(isMaster, inRoom);
        var characters = AddTask(new SetupCharactersTask(game, [setup]));
        Do("ShowOrHideStartButton",
            () => match.events.onShowStartButton.Invoke(game.isMasterClient && !startImmediately), setup);
        List<TaskFlowTask> playable =
        [
            AddTask(new SetupFeaturesTask(triggers.matchFeaturesSetup, game, [characters])),
            AddTask(new StartVisioTask(game, [characters])),
        ];
        HideArenaInterface(playable);
        var settled = SettleHeroes(playable);
        var revealed = Reveal(arenaDefinition, gameMode, startImmediately ? settled : null);
        ShowArenaInterface(AddMatchStart(isMaster, [.. playable, revealed]));
    }

    /// <summary>The arena's canvas and HUD stay hidden from the heroes' set-up until the match starts.</summary>
    private void HideArenaInterface(List<TaskFlowTask> playable)
    {
        Do("SetArenaCanvasInvisible", () => GetArena().events.onSetArenaCanvasVisible.Invoke(false), playable);
        Do("HideArenaHud", () => VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode()), playable);
    }

    /// <inheritdoc cref="HideArenaInterface"/>
    private void ShowArenaInterface(TaskFlowTask started)
    {
        _showArenaCanvas = Do(
            "SetArenaCanvasVisible", () => GetArena().events.onSetArenaCanvasVisible.Invoke(true), started);
        Do("SetArenaHudVisible", () => VeskLocalCharacterInputController.ClearRequest(GetHashCode()), started);
    }

    /// <returns>What a reveal that waits for the heroes waits for.</returns>
    private List<TaskFlowTask> SettleHeroes(List<TaskFlowTask> playable)
    {
        // Setting up the heroes leaves megabytes in the young generations that stay for the whole match: moved to the
        // old one now, they are not copied by the first collections of the fight, each of which would take most of a
        // frame. In a window the reveal waits for it, so the collection's frame is still covered by the loading
        // screen, and the fade starts a frame later: its first step is not as long as the collection. Without one
        // nothing is seen, and the start keeps its pace.
        var settled = AddTask(new PreRevealArenaCleanupTask(game, playable, "Cleanup Task - settle the heroes"));
        return World.Current.Platform.HasWindow ? [settled] : playable;
    }

    /// <summary>The start of the match and its first round, once <paramref name="after"/> are done.</summary>
    internal WaitForMasterClientGateTask AddMatchStart(bool isMaster, List<TaskFlowTask> after)
    {
        _startGate = AddTask(new WaitForMasterClientGateTask(
            game, after, () => match.SignalClientsToHandleMatchStart(), triggers.countdownStarted, "CountdownStarted",
            () => match.JoinHeldStart()));
        CreateStartRoundBranch([_startGate], isMaster);
        return _startGate;
    }

    /// <summary>
    /// The wait for the master's call to set the match up, once <paramref name="after"/> are done. A guest that becomes
    /// master while it waits, the one before having left without calling, makes the call in its place: a guest starts
    /// its match at once.
    /// </summary>
    internal WaitForTriggerTask AwaitMatchSetup(bool isMaster, List<TaskFlowTask> after) => isMaster
        ? Await("ReadyToDoMatchSetup", triggers.readyToDoMatchSetup, after)
        : AddTask(new WaitForMasterClientGateTask(
            game, after, () => match.SignalClientsToDoMatchSetup(), triggers.readyToDoMatchSetup,
            "ReadyToDoMatchSetup"));

    /// <summary>The scenes load side by side, but open in order: level, gameplay, interface.</summary>
    private WaitForTriggerTask LoadArena(ArenaDefinition definition, bool isMaster)
    {
        var cleanup = AddTask(new PreRevealArenaCleanupTask(game, [], "Cleanup Task - remove unused assets"));
        List<TaskFlowTask> ready = [Pause("WaitBeforeSceneLoad", 0.1f, cleanup)];
        if (isMaster)
            ready.Add(AddTask(new EnsureConnectedToRoomServiceTask(game, [])));

        var level = OpenScene(definition.sceneFileName, ready, openAfter: null);
        var gameplay = definition.gameplaySceneName is { Length: > 0 } name ? OpenScene(name, ready, level) : level;
        var hud = OpenScene(HUD_SCENE, [level], gameplay);
        var assets = AddTask(new WaitForArenaAssetsTask(game, definition, [level]));
        Do("PrepareContacts", PhysicsWorld.PrepareContacts, level);
        Do("RehearseFight", FightRehearsal.Run, level);

        // The first collection runs while the menu is still open; the menu's meshes are let go only when the level
        // replaces it, so a second one follows the arena's scenes, still behind the loading screen.
        AddTask(new PreRevealArenaCleanupTask(game, [hud, assets], "Cleanup Task - remove the menu's leftovers"));
        return Await("ArenaReady", triggers.arenaReady, level, gameplay, hud, assets);
    }

    /// <param name="openAfter">None for the scene that replaces all others.</param>
    private ActivateSceneTask OpenScene(string name, List<TaskFlowTask> loadAfter, TaskFlowTask? openAfter)
    {
        var load = AddTask(
            new LoadSceneTask(game, loadAfter, name, additive: openAfter is not null, activateOnLoad: false));
        var delay = Pause("ShortDelayBeforeActivate", 0.2f, load);
        return AddTask(new ActivateSceneTask(game, openAfter is null ? [delay] : [openAfter, delay], load));
    }

    private TaskFlowTask EnterRoom(TaskFlowTask arenaReady, bool isMaster)
    {
        if (!isMaster)
            return AddTask(new JoinGameRoomTask(game, [arenaReady]));

        var connected = AddTask(new WaitUntilReadyToCreateRoomTask(game, [arenaReady]));
        var created = AddTask(new CreateGameRoomTask(game, [connected]));
        return game.commandLineArgs.isHeadless ? AddTask(new WaitForPlayersToJoinTask(game, [created])) : created;
    }

    /// <param name="playable">None to show the arena as soon as it has its game mode.</param>
    private TaskFlowTask Reveal(ArenaDefinition definition, TaskFlowTask gameMode, List<TaskFlowTask>? playable)
    {
        if (game.isHeadlessClient)
        {
            return Pause("WaitLengthOfPrematchScreens",
                CheckQuick(ESTIMATED_MATCH_PLAYERS_SCREEN_TIME) + CheckQuick(ESTIMATED_CLIENT_LOADING_MIN_TIME));
        }

        var reveal = Do("RevealArenaWhenReady", game.events.onRevealArena.Invoke, playable ?? [gameMode]);
        CollectPrerequisites(reveal);
        if (playable is null || game.localPlayerData.userJourney.MatchesCompleted < LessonsWithoutPlayersScreen)
            return reveal;

        introducesPlayers = true;
        var mode = game.staticData.gameModeDefinitionsByName[definition.gameModeDefinition];
        var delay = Pause("DelayBeforeMatchPlayers", CheckQuick(mode.uiSurfacing.matchPlayersDelay), reveal);
        var show = Do("showMatchPlayersScreen", () => match.events.onShowMatchPlayers.Invoke(), gameMode, delay);
        return Await("matchPlayersDisplayComplete", triggers.matchPlayersDisplayComplete, show);
    }

    private void CollectPrerequisites(TaskFlowTask task)
    {
        foreach (var prerequisite in task.prerequisites ?? [])
        {
            if (_tasksBeforeRevealingArena.Add(prerequisite))
                CollectPrerequisites(prerequisite);
        }
    }
}
