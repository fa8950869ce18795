/*
 * Holds a bot's danger timers, its cover and ignored zones, and the enemies it knows of with their
 * last known positions, as part of a BotFrame.
 */
namespace Kestrune.FeatureAI.Model;

public sealed class DangerTrackerData
{
    public float timeUntilNextEnemyRefresh;
    public float timeUntilVisZoneUpdate;
    public float chaseStartedTime;
    public float evadeIntervalThisTime;
    public List<EnemyKnownData> enemiesInRange = [];
    public List<int> coverVisZoneIds = [];
    public List<int> ignoreVisZoneIds = [];

    public sealed record EnemyKnownData(int viewId, float lostTime, SimpleVector3 lastKnownPosition);
}
