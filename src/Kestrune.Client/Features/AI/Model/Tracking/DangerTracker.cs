/*
 * Keeps a bot's picture of its enemies and derives its target and its sense of being chased from
 * it. Update runs the steps in order: UpdateEnemies forgets and scans, the targeting policy
 * chooses from the resulting list, and the chase check and the cover zones follow. The list holds
 * lost enemies as well as visible ones, and those count for targeting and for the chase at the
 * position where the bot believes them to be. Attack and ignore notices go straight to the policy
 * and take effect at its next update.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>The enemies that one bot sees or has just lost, whom it fights, and whether it is being chased.</summary>
public sealed partial class DangerTracker
{
    public const float DANGER_RANGE_MULTIPLE_OF_ATTACK_RANGE_MELEE = 2;
    public const float DANGER_RANGE_MULTIPLE_OF_ATTACK_RANGE_RANGED = 1.25f;
    public const float ENEMY_REFRESH_INTERVAL_SECS = 0.5f;

    private const int AVERAGE_EXPECTED_CHARACTERS = 3;
    private const int PREALLOCATED_SIZE = 14;

    /// <summary>Called when a scan changes their number.</summary>
    public Action? onEnemiesInRangeChanged;

    private readonly BotBrain _brain;
    private readonly ITargetingPolicy _targetingPolicy;
    /// <summary>
    /// Created once in the constructor and passed to each scan, which spares a new delegate each
    /// time.
    /// </summary>
    private readonly Predicate<KnownCharacter> _isVisibleEnemy;
    private readonly List<KnownCharacter> _visibleEnemiesInRangeBuffer = new(PREALLOCATED_SIZE);
    private float _chasingMeStartedTime;
    private float _evadeIntervalThisTime;
    private float _timeUntilNextEnemyRefresh;

    public DangerTracker(BotBrain brain)
    {
        _brain = brain;
        _targetingPolicy = new WeakOrAggressorsTargetingPolicy(brain);
        _isVisibleEnemy = other => IsVisibleEnemy(brain, other);
    }

    /// <summary>In the order they were first seen. A lost one stays until it is forgotten.</summary>
    public List<KnownCharacter> enemiesInRange { get; } = new(AVERAGE_EXPECTED_CHARACTERS);

    /// <summary>
    /// Both 0, the initial value, and the -1 set by ClearChasingMeTracking mean that no chase is
    /// on.
    /// </summary>
    public bool isBeingChased => _chasingMeStartedTime > 0;

    private IAIGameState gameState => _brain.gameState;
    private float evadeTime => _chasingMeStartedTime + _evadeIntervalThisTime;

    public static bool IsVisibleEnemy(BotBrain brain, KnownCharacter other) =>
        !brain.gameState.IsSameTeam(other) && brain.gameState.CanSeeCharacter(other);

    public static bool IsVisibleFriend(BotBrain brain, KnownCharacter other) =>
        brain.gameState.IsSameTeam(other) && brain.gameState.CanSeeCharacter(other);

    public void Update()
    {
        UpdateEnemies();
        _targetingPolicy.Update(_brain.GetCharacter(), enemiesInRange);
        UpdateBeingChased();
        UpdateVisZoneTracking();
    }

    /// <summary>Whether running straight has gone on for long enough without shaking the pursuer off.</summary>
    public bool ShouldEvade() => isBeingChased && _brain.time > evadeTime;

    public void ClearChasingMeTracking() => _chasingMeStartedTime = -1;

    /// <summary>
    /// The policy can hold on to a target after the list has emptied, so an empty list overrides
    /// it.
    /// </summary>
    public KnownCharacter? GetCurrentTarget() => enemiesInRange.Count > 0 ? _targetingPolicy.currentTarget : null;

    /// <summary>
    /// Null when no enemy in the list is lost.
    /// </summary>
    public KnownCharacter? GetMostRecentKnownEnemy() =>
        enemiesInRange.Where(enemy => enemy.isLost).MaxBy(enemy => enemy.lostTime);

    /// <summary>Where the bot believes it to be.</summary>
    public Vector3 GetEnemyPosition(int viewId)
    {
        // A tracked enemy answers with its believed position; one that is not in the list is
        // looked up in the game state.
        foreach (var enemy in enemiesInRange)
        {
            if (enemy.viewId == viewId)
                return enemy.GetPosition();
        }

        return gameState.GetCharacterPosition(viewId);
    }

    public void NotifyBotWasAttacked(KnownCharacter attacker) => _targetingPolicy.NotifyAttacked(attacker);

    public void TemporarilyIgnoreEnemyForTargeting(KnownCharacter enemy) => _targetingPolicy.TemporarilyIgnore(enemy);

    private void UpdateEnemies()
    {
        // Goes backwards so that a removal does not shift entries still to be checked. An enemy
        // that turns invisible is dropped at once, without a time as lost.
        for (var i = enemiesInRange.Count - 1; i >= 0; i--)
        {
            if (enemiesInRange[i].ShouldForget() || gameState.IsCharacterInvisible(enemiesInRange[i].viewId))
                enemiesInRange.RemoveAt(i);
        }

        _timeUntilNextEnemyRefresh -= _brain.deltaTime;
        // With no enemies known the bot scans on each update, so a first enemy is noticed without
        // waiting out the interval.
        if (enemiesInRange.Count == 0 || _timeUntilNextEnemyRefresh <= 0)
            Scan();
    }

    private void Scan()
    {
        _timeUntilNextEnemyRefresh = ENEMY_REFRESH_INTERVAL_SECS;
        // Counted after UpdateEnemies has removed entries. Since the scan itself only adds, the
        // callback below fires for new enemies and not for forgotten ones.
        var (countBefore, seen) = (enemiesInRange.Count, _visibleEnemiesInRangeBuffer);
        seen.Clear();
        gameState.GetAllCharactersInRange(gameState.GetVisibilityRange(), seen, _isVisibleEnemy);
        foreach (var enemy in seen)
        {
            if (!enemiesInRange.Contains(enemy))
                enemiesInRange.Add(enemy);
        }

        foreach (var enemy in enemiesInRange)
        {
            // An enemy that is already lost is not marked again, so its lostTime stays at the
            // moment it went out of sight.
            if (seen.Contains(enemy))
                enemy.MarkFound();
            else if (!enemy.isLost)
                enemy.MarkLost();
        }

        if (enemiesInRange.Count != countBefore)
            onEnemiesInRangeChanged?.Invoke();
    }

    private void UpdateBeingChased()
    {
        if (!IsAnyEnemyClose())
        {
            if (isBeingChased)
                ClearChasingMeTracking();
        }
        else if (!isBeingChased)
        {
            // Start and interval are set once per chase and kept while any enemy stays close. When
            // none is, the chase is cleared, and the next one draws a new interval.
            _chasingMeStartedTime = _brain.time;
            _evadeIntervalThisTime =
                BotRandom.Around(_brain.profile.fleeEvadeIntervalAverage, _brain.profile.fleeEvadeIntervalVariation);
        }
    }

    private bool IsAnyEnemyClose()
    {
        foreach (var enemy in enemiesInRange)
        {
            var multiple = enemy.isCloseRangeAttacker
                ? DANGER_RANGE_MULTIPLE_OF_ATTACK_RANGE_MELEE
                : DANGER_RANGE_MULTIPLE_OF_ATTACK_RANGE_RANGED;
            // An attack range of 3 makes a close-range attacker dangerous within 6, and a range of
            // 8 makes another dangerous within 10.
            if (gameState.GetBotPosition().IsWithin(enemy.attackRange * multiple, enemy.GetPosition()))
                return true;
        }

        return false;
    }
}
