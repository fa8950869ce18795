/*
 * Moves a bot around its target, choosing afresh on each tick. `OnUpdate` first settles whether
 * the fight goes on at all, then `Manoeuvre` chooses between relocating, standing to shoot,
 * closing in and holding. The chase clock restarts on a new target, within attack range and at
 * each attack by this bot. `OnStart` and `OnEnd` must stay paired, since they add and remove the
 * attack handler.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>The footwork of a fight. It succeeds while the bot stands with its target in the cone.</summary>
public sealed partial class MoveToAttackPosition : BotAction
{
    public const float STS_INTERVAL_AVERAGE = 1.5f;
    public const float STS_INTERVAL_VARIATION = 1;
    public const float STS_PERIOD_AVERAGE = 0.75f;
    public const float STS_PERIOD_VARIATION = 0.5f;

    /// <summary>With no more than these alive, a chase is never given up.</summary>
    private const int LastFew = 3;

    private const float BrawlDistance = 2;

    // Parts of the attack range.
    private const float EngagedRange = 1.25f;
    /// <summary>
    /// With an attack range of 10, the bot counts as engaged below 12.5 but stops to shoot only
    /// below 8, which leaves the target some room to move before it is out of range.
    /// </summary>
    private const float StopToShootRange = 0.8f;

    /// <summary>The moments for which a hero that cannot shoot on the run stands still.</summary>
    private readonly BehaviorTimer stopToShootTimer =
        new(STS_INTERVAL_AVERAGE, STS_INTERVAL_VARIATION, STS_PERIOD_AVERAGE, STS_PERIOD_VARIATION);

    private readonly Action _restartChaseClock;
    private float _timeUntilNextLosCheck;
    private bool _losIsBlocked;
    /// <summary>
    /// The target of the last tick that passed the chase test; null makes the next target start a
    /// fresh chase.
    /// </summary>
    private KnownCharacter? _lastTargetedCharacter;
    private float _currentChaseStartTime = -1;

    public MoveToAttackPosition() => _restartChaseClock = NotifyThisBotMadeAnAttack;

    /// <summary>
    /// Negative once the chase is too long: with a limit of 8, a chase begun at 100 has -1 left at
    /// 109.
    /// </summary>
    private float chaseTimeLeft => staticParameters.maxChaseTime - (brain.time - _currentChaseStartTime);

    public string GetDebugInfoString() => $"Chasing {_lastTargetedCharacter?.viewId}: {chaseTimeLeft:F}s";

    protected override void OnLoad() => _timeUntilNextLosCheck = staticParameters.attackCheckLOSIntervalSecs;

    protected override void OnStart()
    {
        // `OnEnd` leaves the planned time standing, so a long overdue one is dropped here;
        // otherwise the bot would relocate as soon as it resumed.
        if (_nextRelocateTime > 0 && brain.time > _nextRelocateTime + StaleRelocationTime)
            CancelRelocationTracking();
        brain.onThisBotMadeAttack += _restartChaseClock;
    }

    protected override void OnEnd()
    {
        _isRelocating = false;
        gameState.StopMoving();
        brain.onThisBotMadeAttack -= _restartChaseClock;
    }

    protected override NodeStatus OnUpdate()
    {
        if (brain.GetCurrentTarget() is not { } target)
        {
            _lastTargetedCharacter = null;
            return BreakOff();
        }

        // Comes before the chase test, so a chase is not given up while the bot heads for a
        // feature.
        if (FindFeature(BotArenaFeatures.FeatureSuitability.WhenAttacking) is { } feature)
            return RunTo(feature);

        var enemy = brain.dangerTracker.GetEnemyPosition(target.viewId);
        // Measured to the edge of the target, not its centre, so it can fall below zero at close
        // quarters.
        var dist = Vector3.Distance(botPosition, enemy) - gameState.GetBotHittableRadius(target);
        if (HasChasedTooLong(target, dist))
        {
            brain.TemporarilyIgnoreEnemy(target);
            // Keeps running, so that the next tick can take whatever target the brain then gives.
            return NodeStatus.Running;
        }

        _lastTargetedCharacter = target;
        // A melee bot has to go where the enemy stands, so it gives up if that is unsafe. A ranged
        // one may still settle for a point midway.
        if (brain.hasCloseRangeAttack && !IsSafe(enemy))
            return BreakOff();
        if (gameState.movementOverriden)
            return NodeStatus.Running;

        gameState.NotifyAttacking(dist < BrawlDistance || dist < gameState.attackRange * EngagedRange);
        return Manoeuvre(target, enemy, dist);
    }

    private NodeStatus Manoeuvre(KnownCharacter target, Vector3 enemy, float dist)
    {
        var stopsToAttack = gameState.IsStopToAttackCharacter();
        // A move under way comes first, except in the moments when a hero that must stop to attack
        // stands still.
        if (_isRelocating && !(stopsToAttack && stopToShootTimer.IsDoingBehavior()) && UpdateRelocating(enemy))
            return RunTo(_relocationDest);

        UpdateLineOfSight();
        // `UpdateRelocating` can plan or start a move, so its place before the timer matters: it
        // runs even on ticks when the bot then stands.
        if (stopsToAttack && HasClearShot(dist) && (!UpdateRelocating(enemy) || stopToShootTimer.IsDoingBehavior()))
        {
            gameState.StopMoving();
            return NodeStatus.Running;
        }

        // Tries the enemy's position, then the midway point. If neither is safe it fails only
        // beyond attack range; within it, the bot makes do with the steps below.
        if (dist > staticParameters.attackRatioOfRangeForApproach * gameState.attackRange || !gameState.CanSeeTarget())
        {
            var midway = (botPosition + enemy) / 2;
            if (IsSafe(enemy))
                return Chase(enemy);
            if (IsSafe(midway))
                return Chase(midway);
            if (dist > gameState.attackRange)
                return NodeStatus.Failure;
        }

        if (_losIsBlocked)
            return Chase(target.GetPosition());
        if (UpdateRelocating(enemy))
            return RunTo(_relocationDest);
        return IsSafe(botPosition) ? Hold(enemy) : Follow(target.GetPosition());
    }

    private bool IsSafe(Vector3 point) => gameState.ValidatePoint(point, exactPosition: true);

    private void NotifyThisBotMadeAnAttack() => _currentChaseStartTime = brain.time;

    private bool HasChasedTooLong(KnownCharacter target, float dist)
    {
        // Only time out of reach counts towards the limit.
        if (dist < gameState.attackRange || !target.Equals(_lastTargetedCharacter))
            _currentChaseStartTime = brain.time;
        return chaseTimeLeft < 0 && gameState.GetTotalPlayersLeftAlive() > LastFew;
    }

    private void UpdateLineOfSight()
    {
        // Between checks the last answer stands, so `_losIsBlocked` can be one interval old.
        if ((_timeUntilNextLosCheck -= brain.deltaTime) > 0)
            return;
        _timeUntilNextLosCheck = staticParameters.attackCheckLOSIntervalSecs;
        _losIsBlocked = !gameState.HasLineOfSightToTarget();
    }

    private bool HasClearShot(float dist) =>
        gameState.IsGrounded()
        && !_losIsBlocked
        && dist < gameState.attackRange * StopToShootRange
        && gameState.CanSeeTarget()
        && gameState.IsInRangeOfTarget();

    private NodeStatus BreakOff()
    {
        gameState.NotifyAttacking(false);
        return NodeStatus.Failure;
    }

    private NodeStatus Chase(Vector3 destination)
    {
        // Makes the next relocation draw a new time, so that none falls due during the chase and
        // fires right after it.
        CancelRelocationTracking();
        return Follow(destination);
    }

    private NodeStatus Follow(Vector3 destination)
    {
        gameState.MoveUsingPathfinding(
            destination, staticParameters.attackTargetMovementForRepathing, checkNewDestWithRaycast: true);
        return NodeStatus.Running;
    }

    private NodeStatus Hold(Vector3 enemy)
    {
        gameState.StopMoving();
        if (gameState.IsInRangeOfTarget())
        {
            gameState.SetArrivedAtDestination();
            return NodeStatus.Success;
        }

        gameState.TryToFaceDirection(enemy - botPosition);
        return NodeStatus.Running;
    }
}
