namespace Kestrune.Core.Model;

/// <summary>The root model of one loaded match level. There is at most one at a time.</summary>
public sealed partial class Arena : GameComponent, IComponentContainerOwner
{
    /// <summary>A preference that changes the number of players for one match.</summary>
    public const string TOTAL_PLAYERS_OVERRIDE = "CUSTOMGAME_TOTALPLAYERS";

    private readonly Queue<AutopsyReport> _autopsies = [];
    private MatchFlow _matchFlow = null!;
    private int _overrideTotalPlayers;
    private Character? _localCharacter;
    private FocusedCharacter? _focusedCharacter;

    public Arena(Game inGame, string inCodeName) : base(inGame)
    {
        events = new ArenaEvents(inGame);
        components = new ComponentContainer("Arena Components", this, inGame.components);
        codeName = inCodeName;
        log.Medium($"Arena set: {codeName}");
        lifecycle.AddDependency<StaticDataHandler>();
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>Lets every arena show and cancel HUD messages. It is never turned off.</summary>
    public static bool hudMessagesEnabled { get; set; } = true;

    public string codeName { get; }
    public ArenaEvents events { get; }
    public ComponentContainer components { get; }
    public ArenaDefinition definition => field ??= game.components.Get<ArenaDefinitions>().Get(codeName);

    /// <summary>Set once the match is being left; controllers that wake afterwards remove themselves.</summary>
    public bool quitting { get; internal set; }

    public bool arenaRevealed { get; private set; }

    /// <summary>Bots included.</summary>
    public int ExpectedTotalPlayers => _overrideTotalPlayers >= 1 ? _overrideTotalPlayers : definition.totalPlayers;

    public Character CreateCharacter(
        int viewID, bool isLocalHumanPlayer, bool isLocal, PlayerSessionParameters sessionParameters)
    {
        var character = characters.CreateCharacter(viewID, isLocalHumanPlayer, isLocal, sessionParameters);
        components.Add(character);
        check(character.TryEnable());
        events.CharacterCreated(character);
        return character;
    }

    public void RemoveCharacter(Character character)
    {
        character.DestroyEvent();
        events.OnCharacterDestroyed(character);
        spacialLookup.graph.Remove(character);
        components.RemoveNotUnique(character);
    }

    /// <summary>The local human's hero; none before it has spawned, and on a headless host.</summary>
    public Character? GetLocalCharacter() =>
        _localCharacter ??= components.GetOptional<LocalHumanPlayerCharacter>()?.character;

    public FocusedCharacter? GetFocusedCharacter() => _focusedCharacter ??= components.GetOptional<FocusedCharacter>();

    public List<Character> QueryCharactersNearPoint(Vector3 position, float radius) =>
        [.. characters.allCharacters.Where(each => Vector3.DistanceSquared(each.position, position) < radius * radius)];

    /// <summary>The report reaches its observers in the arena's next update.</summary>
    public void EnqueueAutopsy(AutopsyReport report) => _autopsies.Enqueue(report);

    public void NotifyReadyToStart() => _matchFlow.triggers.arenaReady.Set();

    /// <summary>Begins the end of the match. The first reason stands, so rules may ask more than once.</summary>
    public void RequestQuit(ArenaQuitReason quitReason)
    {
        if (quitting)
        {
            log.Medium($"calling RequestQuit after already being set to quit. quitReason={quitReason}");
            return;
        }

        quitting = true;
        _matchFlow.SetupForMatchEnd(quitReason);
        _matchFlow.Start();
    }

    public void MasterRequestRespawn(Character character)
    {
        check(game.isMasterClient);
        events.onMasterRespawnRequested.Invoke(character);
    }

    public void PostRemoteRespawnSet(Character character, Guid respawnPointId) =>
        events.onRemoteRespawnSet.Invoke(character, respawnPointId);

    public void ShowHUDMessage(HUDMessageTypes type, string text)
    {
        if (hudMessagesEnabled)
            events.onHudMessage.Invoke(type, text);
    }

    public void CancelPendingHUDMessages()
    {
        if (hudMessagesEnabled)
            events.onHudMessagesCancelAll.Invoke();
    }

    public void ProjectileCreated(ref ProjectileInfo info) => events.onProjectileCreated.Invoke(ref info);

    public void ProjectileHit(ref ProjectileInfo info) => events.onProjectileHit.Invoke(ref info);

    public void ProjectileMiss(ref ProjectileInfo info) => events.onProjectileMiss.Invoke(ref info);

    public void StatusApplied(Character? applier, Character affected, CharacterStatusFlags status) =>
        events.onStatusApplied.Invoke(applier, affected, status);

    public void StatusRemoved(Character? applier, Character affected, CharacterStatusFlags status) =>
        events.onStatusRemoved.Invoke(applier, affected, status);

    private void HandleObserve()
    {
        lifecycle.Observe(events.onUpdate, HandleUpdate);
        lifecycle.Observe(game.events.onRevealArena, () => arenaRevealed = true);
    }

    private void HandleUpdate()
    {
        PlayAllEnqueuedVFX();
        UpdateAutopsies();
        if (!game.isHeadlessClient && GetFocusedCharacter() is { } focus)
            animAreaTracker.UpdateFromFocusedPlayerPosition(focus.currentFocusSmoothedPosition);
    }

    // Counters count on the first event, so that the rules which end a match can read them on the second.
    private void UpdateAutopsies()
    {
        while (_autopsies.TryDequeue(out var report))
        {
            events.onReportAutopsy.Invoke(report);
            events.onPostReportAutopsy.Invoke(report);
        }
    }
}
