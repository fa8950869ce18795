/*
 * Copies the tracker's timers, enemies and cover decisions into a bot frame, and puts them back in
 * replay. UpdateFromState needs the game state set to the same frame first, because it looks each
 * enemy up there by view id. It changes clones, so the game state's own characters keep their
 * values.
 */
namespace Kestrune.FeatureAI.Model;

// What the developer tools show, record and replay.
public sealed partial class DangerTracker
{
    /// <summary>
    /// T is the time left before ShouldEvade turns true, and goes negative after that. A chase
    /// begun at 10 with an interval of 3 shows 1.0 at time 12.
    /// </summary>
    public string GetDebugInfoString() => isBeingChased
        ? $"Panic: <color=red>DANGER</color>. T:{evadeTime - _brain.time:0.0}   "
        : "Panic: <color=green>SAFE</color>. T:0.0   ";

    public string GetTargetingPolicyDebugInfoString() => _targetingPolicy.GetDebugInfoString();

    public void RecordState(BotFrame frame) => frame.dangerTrackerData = new DangerTrackerData
    {
        timeUntilNextEnemyRefresh = _timeUntilNextEnemyRefresh,
        timeUntilVisZoneUpdate = _timeUntilVisZoneUpdate,
        chaseStartedTime = _chasingMeStartedTime,
        evadeIntervalThisTime = _evadeIntervalThisTime,
        enemiesInRange = enemiesInRange.ConvertAll(
            enemy => new DangerTrackerData.EnemyKnownData(enemy.viewId, enemy.lostTime, enemy.lastKnownPos)),
        coverVisZoneIds = [.. _coverZones],
        ignoreVisZoneIds = [.. _ignoreZones],
    };

    public void UpdateFromState(BotFrame frame)
    {
        var data = frame.dangerTrackerData;
        _timeUntilNextEnemyRefresh = data.timeUntilNextEnemyRefresh;
        _timeUntilVisZoneUpdate = data.timeUntilVisZoneUpdate;
        (_chasingMeStartedTime, _evadeIntervalThisTime) = (data.chaseStartedTime, data.evadeIntervalThisTime);
        // Copied, so that later tracking cannot alter the recorded frame.
        _coverZones = [.. data.coverVisZoneIds];
        _ignoreZones = [.. data.ignoreVisZoneIds];

        enemiesInRange.Clear();
        foreach (var (viewId, lostTime, lastKnownPosition) in data.enemiesInRange)
        {
            // A recording knows only those who were alive in that frame.
            if (gameState.GetKnownCharacter(viewId)?.Clone() is not { } enemy)
                continue;
            (enemy.lostTime, enemy.lastKnownPos) = (lostTime, lastKnownPosition);
            enemiesInRange.Add(enemy);
        }
    }
}
