using Kestrune.Engine.BehaviourTrees;
using Kestrune.Features.AI.Model;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// What all the bots of an arena know in common, and the clock that drives them: they aim every frame, and think once
/// a period. It exists only on the peer that hosts them.
/// </summary>
public sealed partial class BotGlobalKnowledge : ArenaComponent
{
    public const float SQUAD_CHECK_INTERVAL = 3;

    private const float LeastUpdatePeriod = 0.02f;

    public Event<BotBehaviour> onBotBehaviourReady = new("BotGlobalKnowledge.onBotBehaviourReady");
    public Event onRoundTimeReset = new("BotGlobalKnowledge.onRoundTimeReset");

    private readonly List<BotBehaviour> _botBehaviours = [];
    private DebugSettings? _debugSettings;
    private float? _updateRateSecs;
    private float _timeUntilNextUpdate;
    private float _lastSquadsRefreshTime;

    public BotGlobalKnowledge(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<ArenaConsumables>(consumables => _arenaConsumables = consumables);
        lifecycle.AddDependencyOptional<DebugSettings>(settings => _debugSettings = settings);
        lifecycle.onInitialize += SurveyArena;
        lifecycle.onObserve += HandleObserve;

        // The trees tick by themselves again once the match is gone: ticking is what lets go of the runners of its
        // bots, which would otherwise keep the ended arena alive at the menu.
        lifecycle.onDisable += () => TreeSystem.Current.IsManual = false;
    }

    /// <summary>A snapshot of every character ever seen, taken once a period for all bots together.</summary>
    public Dictionary<int, ObjectiveCharacter> objectiveCharactersByViewId { get; } = [];

    // Only in a team mode.
    public BotSquads? squads { get; private set; }
    public int team1Id { get; private set; } = -1;
    public Vector3 team1SpawnLocation { get; private set; }
    public Vector3 team2SpawnLocation { get; private set; }

    public float time => SyncedTime.time;
    public float updateRateSecs => _updateRateSecs ?? Clock.Delta;
    public bool showBotAimDebug => _debugSettings is { showBotAimDebug: true };

    private bool isBrainDisabled => _debugSettings is { disableBotBrain: true };

    public Arena GetArena() => arena;
    public bool IsTutorial() => arena.definition.IsTutorial;
    public bool IsTeamGameMode() => arena.match.gameModeDefinition?.basic.codeName == GameModeType.DEATH_MATCH;

    /// <summary>The bots' appetite for a fight grows from this moment.</summary>
    public void ResetRoundStartTime() => onRoundTimeReset.Invoke();

    public bool AreOnlyBotsLeft()
    {
        foreach (var human in arena.characters.GetAllHumanPlayerCharacters())
        {
            if (!BotUtils.IsDeadOrGone(human))
                return false;
        }

        return true;
    }

    private static Vector3 MeanPosition(IEnumerable<Character> heroes) => heroes.ToList() is { Count: > 0 } team
        ? team.Aggregate(Vector3.Zero, (sum, hero) => sum + hero.position) / team.Count
        : Vector3.Zero;

    private void HandleObserve()
    {
        lifecycle.Observe(onBotBehaviourReady, _botBehaviours.Add);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onCharacterDeath, _ => LookForLootSoon());
        lifecycle.Observe(
            arena.events.onCharacterDestroyed, gone => _botBehaviours.RemoveAll(bot => bot.character == gone));
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
        lifecycle.Observe(arena.match.events.onRoundStart, _ => ResetRoundStartTime());
        lifecycle.Observe(arena.match.events.onSetupCharactersMatchComplete, SetUpSquads);
    }

    private void HandleStartMatch()
    {
        _updateRateSecs = MathF.Max(game.staticData.botSettings.botUpdateRateSeconds, LeastUpdatePeriod);
        TreeSystem.Current.IsManual = true;
        FindMatchFeatures();
        if (!IsTeamGameMode() || arena.characters.heroCharacters is not [var first, ..] heroes)
            return;

        team1Id = first.teamId;
        team1SpawnLocation = MeanPosition(heroes.Where(first.IsSameTeam));
        team2SpawnLocation = MeanPosition(heroes.Where(hero => !first.IsSameTeam(hero)));
    }

    private void SetUpSquads()
    {
        if (!IsTeamGameMode())
            return;
        squads ??= new BotSquads(arena);
        foreach (var bot in _botBehaviours.Where(bot => bot.IsRenegadeInTeamGames()))
            squads.DeclareRenegade(bot.character);
    }

    private void HandleUpdate()
    {
        if (arena.quitting || isBrainDisabled)
            return;

        KeepConsumablesCurrent();
        if (squads is not null && _lastSquadsRefreshTime.DurationElapsed(SQUAD_CHECK_INTERVAL))
        {
            _lastSquadsRefreshTime = time;
            squads.CheckForSquadChanges();
        }

        CheckPortalsStillActive();
        if (arena.match.roundState != RoundState.Ongoing)
            return;

        foreach (var bot in _botBehaviours)
            bot.UpdateAiming();

        // An overshoot lengthens the next period, so slow frames make the bots think less often, never more.
        if ((_timeUntilNextUpdate -= SyncedTime.deltaT) > 0)
            return;
        _timeUntilNextUpdate = updateRateSecs - _timeUntilNextUpdate;
        Think();
    }

    private void Think()
    {
        foreach (var character in arena.characters.allCharacters)
        {
            if (!objectiveCharactersByViewId.TryGetValue(character.viewID, out var snapshot))
                objectiveCharactersByViewId[character.viewID] = snapshot = new ObjectiveCharacter();
            snapshot.UpdateFromGameCharacter(character);
        }

        foreach (var bot in _botBehaviours)
            bot.UpdateBehaviour();
        TreeSystem.Current.Tick();
    }
}
