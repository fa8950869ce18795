/*
 * Runs a match by reacting to its events. SetupDefinition looks up the mode's tuning and gives it
 * to the match, and ObserveMatch subscribes the handlers: local heroes are blocked while features
 * are set up, the timer is set when the match starts, and the HUD is hidden and the heroes blocked
 * again when the end begins. Meanwhile autopsies and attack results feed the first-kill flag and
 * the first-blood id. CalculateResults empties the shared rank map, has the derived mode fill it
 * through RankPlayers, and passes it on with the match data.
 */
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// The rules that end a match and rank its players. Every peer runs them on its own copy of the match.
/// </summary>
public abstract class GameMode<TDefinition> : ArenaComponent where TDefinition : GameModeDefinition
{
    /// <summary>For <see cref="RankPlayers"/> to fill, by player id.</summary>
    protected readonly Dictionary<string, GameModePlayerResult> _playerRanksMap = [];

    protected LocalPlayerData _localPlayerData = null!;

    /// <summary>
    /// Written by the first hit on somebody else whose attacker can be looked up, and kept from
    /// then on.
    /// </summary>
    private string _firstBloodPlayerId = "";

    protected GameMode(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<LocalPlayerData>(data => _localPlayerData = data);
        lifecycle.onInitialize += SetupDefinition;
        lifecycle.onObserve += ObserveMatch;
        lifecycle.onDisable += () => VeskLocalCharacterInputController.ClearRequest(GetHashCode());
    }

    /// <summary>
    /// Null until SetupDefinition has run, so a derived constructor must not read it.
    /// </summary>
    public TDefinition definition { get; private set; } = null!;

    /// <summary>Set by the first death of the match, whoever caused it.</summary>
    public bool firstKillHappened { get; private set; }

    /// <summary>None in a match without a timer.</summary>
    protected CountdownTimer? countdownTimer { get; set; }

    public void OnMatchTimeOut() => arena.RequestQuit(ArenaQuitReason.GameModeFinishByTimeout);

    public void BlockMovementAndAttacksForHumanPlayer() => Block(check(arena.GetLocalCharacter()));

    public void UnblockMovementAndAttacksForHumanPlayer() => Unblock(check(arena.GetLocalCharacter()));

    /// <summary>
    /// Covers the heroes that this peer simulates, not just the one its player controls.
    /// </summary>
    public void BlockMovementAndAttacksForAllLocalPlayers() => LocalCharacters().ForEach(Block);

    public void UnblockMovementAndAttacksForAllLocalPlayers() => LocalCharacters().ForEach(Unblock);

    /// <summary>
    /// Moves the quitter behind the others, whose order stays as it was: A, B, C with B quitting
    /// becomes A, C, B. An id that no player has, as when nobody quit, leaves the list alone.
    /// </summary>
    protected static void PutQuittingPlayerLast(List<Character> players, string? quittingPlayerId)
    {
        if (players.Find(player => player.playerID == quittingPlayerId) is not { } quitter)
            return;

        players.Remove(quitter);
        players.Add(quitter);
    }

    /// <summary>Puts one record for each hero into <see cref="_playerRanksMap"/>.</summary>
    protected abstract void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId);

    protected virtual void HandleMatchStart()
    {
        var duration = definition.gameMode.durationInSeconds;
        if (duration <= 0)
            return;

        // From the master's start: a peer that joined late runs out of time with everyone else.
        var start = arena.match.startSyncedTime;
        // The countdown and the timeout must rest on the same start and duration, or the clock
        // shown would disagree with the end of the match. With a start at 100 and a duration of
        // 180, the timeout is set for 280 on the synced clock, whenever this peer joined.
        countdownTimer = arena.components.Get<CountdownTimer>();
        countdownTimer.SetCountdownDuration(duration, start);
        lifecycle.ObserveTimer(arena.events.onTimer, HandleMatchTimeOut, start + duration, repeatCount: 1);
    }

    /// <summary>
    /// An override that doesn't call the base or OnMatchTimeOut keeps the match going past its
    /// time.
    /// </summary>
    protected virtual void HandleMatchTimeOut()
    {
        log.Low($"Match ended: {SyncedTime.time}");
        OnMatchTimeOut();
    }

    protected static void Unblock(Character character)
    {
        character.components.TryRemove<MovementBlocker>();
        character.components.TryRemove<JumpBlocker>();
        character.components.TryRemove<AttacksAndAbilitiesBlocker>();
    }

    /// <summary>
    /// Adds just the blockers that are missing, so blocking a hero twice leaves one of each kind.
    /// Blocks aren't counted: a single Unblock undoes them, whoever asked for them.
    /// </summary>
    protected void Block(Character character)
    {
        var components = character.components;
        if (!components.ComponentExists<MovementBlocker>())
            components.AddEnabled(new MovementBlocker(game, arena, character));
        if (!components.ComponentExists<JumpBlocker>())
            components.AddEnabled(new JumpBlocker(game, arena, character));
        if (!components.ComponentExists<AttacksAndAbilitiesBlocker>())
            components.AddEnabled(new AttacksAndAbilitiesBlocker(game, arena, character));
    }

    // The registry also lists characters that have been destroyed.
    private List<Character> LocalCharacters() =>
        [.. arena.characters.allCharacters.Where(character => character is { isLocal: true, enabled: true })];

    private void SetupDefinition()
    {
        // The definition comes first because the lines below read it, and the match gets it before
        // listeners are told. The cast throws if the arena names a mode whose definition is of
        // another type than TDefinition.
        definition = (TDefinition)game.staticData.gameModeDefinitionsByName[arena.definition.gameModeDefinition];
        _localPlayerData.selection.UpdateGameMode(definition.basic.codeName, updateLiveData: false);
        arena.match.SetGameMode(definition);
        arena.events.OnSetGameModeSet(definition);
        log.Medium($"GameMode set: {definition.basic.codeName} with {arena.definition}");
    }

    private void ObserveMatch()
    {
        var match = arena.match.events;
        lifecycle.Observe(arena.events.onReportAutopsy, AnnounceFirstKill);
        lifecycle.Observe(match.onSetupFeaturesMatch, BlockMovementAndAttacksForAllLocalPlayers);
        lifecycle.Observe(match.onStartMatch, HandleMatchStart);
        lifecycle.Observe(match.onCalculateResults, CalculateResults);
        lifecycle.Observe(match.onBeginMatchEnd, StopPlay);
        lifecycle.Observe(arena.combat.events.onAttackResult, RecordFirstBlood);
    }

    private void StopPlay()
    {
        // The hash code is the key of this request. The onDisable handler clears the request with
        // the same key, so both must change together.
        VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
        BlockMovementAndAttacksForAllLocalPlayers();
    }

    private void AnnounceFirstKill(AutopsyReport report)
    {
        // Whoever dies in the circle is reported as their own killer.
        if (!firstKillHappened && report.killer is { isLocalHumanPlayer: true } && report.killer != report.character)
            arena.ShowHUDMessage(HUDMessageTypes.FirstBlood, "First blood!");
        // Set even when no message was shown. If the first death is the circle's, a later kill by
        // the local player is no longer announced.
        firstKillHappened = true;
    }

    private void RecordFirstBlood(Combat.EventInfo result)
    {
        // Any hit on another hero counts, deadly or not, so first blood and first kill can belong
        // to different players. If the attacker can't be found the id stays unset, and the next
        // hit gets its chance.
        if (_firstBloodPlayerId == "" && result.isHit && result.attackerID != result.defenderID
            && arena.characters.TryGet(result.attackerID, out var attacker, optional: true))
        {
            _firstBloodPlayerId = attacker.playerID;
        }
    }

    private void CalculateResults(string? quittingPlayerId, ref ClientMatchEndData matchEndData)
    {
        // Without this, a second calculation would still hold the records of the first.
        _playerRanksMap.Clear();
        matchEndData.arenaCodeName = arena.definition.basic.codeName;
        matchEndData.firstBloodPlayerId = _firstBloodPlayerId;
        matchEndData.matchStartTicks = arena.match.MasterStartTime.Ticks;
        // The fields above are filled first so that a ranking can read them, and the map is handed
        // over only after the ranking has filled it.
        RankPlayers(ref matchEndData, quittingPlayerId);
        matchEndData.SetGameModeResults(_playerRanksMap);
    }
}
