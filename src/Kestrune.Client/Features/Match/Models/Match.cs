using System.Text.RegularExpressions;

namespace Kestrune.Core.Model;

/// <summary>
/// The state of the match that all peers share. The master decides each step, and all apply it alike.
/// </summary>
public sealed class Match : ArenaComponent
{
    public const int QUICK_TRANSITION_TIME = 1;
    public const string RPC_CHEATER_SNITCH = "RPCCheaterSnitch";

    private const string RpcSetupMatch = "RPCSetupMatch";
    private const string RpcStartMatch = "RPCStartMatch";
    private const string RpcStartRound = "RPCStartRound";
    private const string RpcEndRound = "RPCEndRound";

    private readonly List<RoundResult> _rounds = [];

    /// <summary>Round calls that came while the start was held, to be applied after it, in order.</summary>
    private readonly List<Action> _afterHeldStart = [];

    private bool _startHeld;
    private MatchInProgress? _matchInProgress;
    private MatchFlow _matchFlow = null!;

    public Match(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<IAnalytics>();
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.onInitialize += () => _matchInProgress = arena.components.Add(new MatchInProgress(game, arena));
        lifecycle.onObserve += () => lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
    }

    public MatchEvents events { get; } = new();

    /// <summary>Set when the game mode is bootstrapped, which is before any character is spawned.</summary>
    public GameModeDefinition gameModeDefinition { get; private set; } = null!;

    public RoundState roundState { get; private set; }
    public IReadOnlyList<RoundResult> rounds => _rounds;
    public ushort roundCounter { get; private set; }
    public int roundCounterDisplay => roundCounter;
    public bool isInProgress => _matchInProgress is { enabled: true };

    /// <summary>On the master's clock.</summary>
    public DateTime MasterStartTime { get; private set; }

    /// <summary>This peer's clock minus the master's, plus the time that a call takes to get here.</summary>
    public TimeSpan MasterTimeOffset { get; private set; }

    /// <summary>
    /// The master's start on the synced clock: when its call came, also on a peer that joined the match later. The
    /// match's clock runs from it, so that every peer's time-out falls together.
    /// </summary>
    public float startSyncedTime { get; private set; }

    /// <summary>
    /// How many seconds after the master's start this peer joined the match, when it was still setting up; 0 once
    /// the first round has begun. Read on the synced clock, as a long frame of the set-up holds back game time.
    /// </summary>
    public float lateStartSeconds { get; private set; }

    public void SetGameMode(GameModeDefinition definition) => gameModeDefinition = definition;

    public int GetCountdownDuration() => DebugSettings.ShouldUseQuickStartSettings(game)
        ? QUICK_TRANSITION_TIME
        : gameModeDefinition.uiSurfacing.countdownDuration;

    /// <summary>What is left of the first countdown for a peer that joined late, so that its round begins with
    /// everyone else's; the whole countdown otherwise.</summary>
    public float GetCountdownLeft() => Math.Max(0, GetCountdownDuration() - lateStartSeconds);

    /// <summary>
    /// This peer has set up its characters and features and is ready for the match: a start that came before that
    /// is applied now, followed by the round calls that came after it.
    /// </summary>
    public void JoinHeldStart()
    {
        if (!_startHeld)
            return;
        _startHeld = false;
        lateStartSeconds = SyncedTime.time - startSyncedTime;
        log.Low($"Joining the match {lateStartSeconds:F1} s after it started.");
        ApplyStart();
        foreach (var call in _afterHeldStart)
            call();
        _afterHeldStart.Clear();
    }

    public void SignalClientsToDoMatchSetup()
    {
        // The call is not kept for those who join later: one who came after it would never set up, and would find the
        // places taken by the bots. So the room takes nobody from now on, closed before the call goes out, so that
        // whoever it took before hears the call.
        arena.components.GetOptional<RealtimeRoom>()?.CloseRoomToNewPlayers();
        arena.events.SendRPC(RpcSetupMatch);
    }

    public void SignalClientsToHandleMatchStart() =>
        arena.events.SendRPC(RpcStartMatch, writer => writer.WriteLong(Clock.UtcNow.Ticks));

    public void SignalClientsforNewRound()
    {
        check(game.isMasterClient, "only master client can request new rounds");
        arena.events.SendRPC(RpcStartRound, new RoundStartArgs { RoundCounter = (ushort)(roundCounter + 1) }.Serialize);
    }

    public void SignalClientsToEndRound(RoundResult roundResult)
    {
        check(game.isMasterClient, "Only master client is allowed to end a round");
        check(roundState == RoundState.Ongoing);
        arena.events.SendRPC(RpcEndRound, roundResult.Serialize);
    }

    public void SetupCharactersMatch() => events.onSetupCharactersMatch.Invoke();

    public void SetupFeaturesMatch() => events.onSetupFeaturesMatch.Invoke();

    public void StartNewRoundGameplay()
    {
        lateStartSeconds = 0;
        roundState = RoundState.Ongoing;
        events.onRoundStart.Invoke(roundCounter);
    }

    public void BeginMatchEnding()
    {
        _matchInProgress?.Disable();
        events.onBeginMatchEnd.Invoke();
    }

    public void PopulateMatchEndData(ref ClientMatchEndData data, string? quittingPlayerId)
    {
        data.SetRoundResults(_rounds);
        events.onPrepareResults.Invoke(ref data);
        data.RetrieveClientMatchEndPlayerData(arena.characters.heroCharacters);
        events.onCalculateResults.Invoke(quittingPlayerId, ref data);
        events.onPostGetResultsUnsynced.Invoke(data);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        switch (key)
        {
            case RpcSetupMatch when arena.events.IsFromMaster(key):
                _matchFlow.triggers.readyToDoMatchSetup.Set();
                break;
            case RpcStartMatch when arena.events.IsFromMaster(key):
                reader.ReadLong(out long ticks);
                StartMatch(new DateTime(ticks, DateTimeKind.Utc));
                break;
            case RpcStartRound when arena.events.IsFromMaster(key):
                var args = reader.ReadSerializable<RoundStartArgs>();
                AfterStart(() => StartRound(args));
                break;
            case RpcEndRound when arena.events.IsFromMaster(key):
                var result = reader.ReadSerializable<RoundResult>();
                AfterStart(() => EndRound(result));
                break;
            case RPC_CHEATER_SNITCH:
                ReportCheat(reader.ReadSerializable<CheaterSnitchArgs>());
                break;
        }
    }

    // A peer still setting up when the master starts holds the start until it is ready, so that it, too, builds its
    // characters and features before the match begins and every feature sees the start. The offset to the master's
    // clock is taken now, when the call comes.
    private void StartMatch(DateTime masterTime)
    {
        MasterStartTime = masterTime;
        MasterTimeOffset = Clock.UtcNow - masterTime;
        startSyncedTime = SyncedTime.time;
        if (_matchFlow.startGateAhead)
        {
            log.Low("The match has started before this peer is set up: it joins once it is.");
            _startHeld = true;
            return;
        }

        ApplyStart();
    }

    private void AfterStart(Action call)
    {
        if (_startHeld)
            _afterHeldStart.Add(call);
        else
            call();
    }

    private void ApplyStart()
    {
        _matchFlow.triggers.countdownStarted.Set();
        check(_matchInProgress).MustEnable();
        events.onStartMatch.Invoke();
    }

    private void StartRound(RoundStartArgs args)
    {
        check(roundState != RoundState.Starting);
        log.Low("Starting new round!");
        roundCounter = args.RoundCounter;
        roundState = RoundState.Starting;
        events.onRoundCountdownStart.Invoke();
    }

    private void EndRound(RoundResult result)
    {
        check(roundState == RoundState.Ongoing);
        _rounds.Add(result);
        roundState = RoundState.Ended;
        events.onRoundEnd.Invoke(result);
    }

    private void ReportCheat(CheaterSnitchArgs cheat)
    {
        // The id is the sender's word: a peer may own up to a cheat, but never pin one on a hero it does not play.
        var cheater = arena.characters.allCharacters.FirstOrDefault(each => each.playerID == cheat.cheaterId);
        if (cheater is not null
                ? !arena.events.IsFromControllerOf(RPC_CHEATER_SNITCH, cheater.viewID)
                : NamesAHeroOfAnother(cheat.cheaterId))
            return;

        var cheatName = PlainText(cheat.cheaterCallerMemberName);
        if (arena.GetLocalCharacter() is not { } local || local.playerID == cheat.cheaterId)
        {
            log.Low($"[{cheatName}] Cheat executed");
            return;
        }

        var identifier = cheater is null ? PlainText(cheat.cheaterId) : Identification(cheater);
        game.ShowNegativeMessage($"{cheatName} cheat executed", $"**{identifier}**");
        log.Low($"{cheatName} cheat executed by {identifier}");
    }

    // A peer without a hero of its own goes by its display name. As the notice shows it, without markup, it must not
    // read as a hero it does not play: neither as that hero's name nor as the name and player id a notice gives it.
    private bool NamesAHeroOfAnother(string? displayName)
    {
        var shown = PlainText(displayName).Trim();
        var named = arena.characters.allCharacters
            .Where(each => shown == PlainText(each.displayName).Trim() || shown == Identification(each)).ToList();
        return named.Count > 0
            && !arena.events.Accepts(RPC_CHEATER_SNITCH, named.Exists(each => arena.events.SenderControls(each.viewID)));
    }

    private static string Identification(Character character) =>
        $"{PlainText(character.displayName)} ({character.playerID})";

    /// <summary>A peer's text as it stands, so that it cannot dress itself up as the game's own.</summary>
    public static string PlainText(string? text) =>
        Regex.Replace(text ?? "", "<[^<>]*>", "").Replace("<", "").Replace(">", "");
}
